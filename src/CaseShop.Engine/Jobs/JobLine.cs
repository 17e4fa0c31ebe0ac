namespace CaseShop.Engine;

/// <summary>
/// A line of jobs: the jobs started on one line run one at a time, in the order started, each handed back as it is
/// done. A long list of work (a scene's pictures, the art cache's writes) so keeps one worker busy at most and leaves
/// the other cores to the frame and to other work.
/// </summary>
public sealed class JobLine
{
    /// <summary>Whether one of the line's jobs is running; read and set under the jobs service's lock.</summary>
    internal bool IsBusy { get; set; }
}

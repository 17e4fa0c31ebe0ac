namespace CaseShop.Engine;

/// <summary>Plays a clip from its start, once or looping, heard at its volume times its bus's level in the world's mix
/// (<see cref="World.Mix"/>). It stops when its object goes away.</summary>
public sealed class AudioSource : Behaviour
{
    private float volume = 1;
    private double startedAt = double.NegativeInfinity;
    private bool playing, waitingForClip;
    private AudioClip? clip;

    /// <summary>The clip it plays. A clip that arrives after <see cref="Play"/> was asked for (one made off the frame)
    /// starts playing as it arrives.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            clip = value;
            if (waitingForClip && clip is not null) Play();
        }
    }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }
    /// <summary>Which level of the world's <see cref="AudioMix"/> it is heard at.</summary>
    public AudioBus Bus { get; set; }

    /// <summary>What the source is heard at: its volume times its bus's level, nothing while the mix is muted.</summary>
    public float HeardVolume => volume * World.Mix.HeardLevelOf(Bus);

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0, 1);
            if (IsPlaying) World.Audio.VolumeChanged(this);
        }
    }

    public bool IsPlaying => playing && Clip is not null && (Loop || World.Time.Now - startedAt < Clip.Duration);

    public void Play()
    {
        waitingForClip = Clip is null;
        if (waitingForClip) return;
        playing = true;
        startedAt = World.Time.Now;
        World.Audio.Play(this);
    }

    public void Stop()
    {
        waitingForClip = false;
        if (!playing) return;
        playing = false;
        World.Audio.Stop(this);
    }

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();

    /// <summary>A copy of a playing source is silent until it is played.</summary>
    internal override void TakeFreshIdentity()
    {
        playing = waitingForClip = false;
        startedAt = double.NegativeInfinity;
    }
}

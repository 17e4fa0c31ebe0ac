using System.Globalization;
using CaseShop.Engine;

// A game that does nothing but change its save every frame, for the test that kills it at random moments: every
// key holds the frame's generation, so a torn or mixed file shows. It prints "set G" once the frame's keys are set,
// just before the frame saves them, and after the frame "saved G" when the frame's save is on disk, or "set G" again
// when the store is large enough to be still writing it off the frame. A kill just after a line lands in the save or
// in the setting of the keys.
if (args.Length != 2 || !int.TryParse(args[1], CultureInfo.InvariantCulture, out var keys))
{
    Console.Error.WriteLine("usage: CaseShop.SaveWriter FOLDER KEYS");
    return 2;
}
var host = new HeadlessHost(prefs: SavedPrefs.Open(args[0], new GameLog()));
host.World.Scenes.Register("Empty", _ => { });
host.LoadScene("Empty");
var names = Enumerable.Range(0, keys).Select(k => "key" + k.ToString(CultureInfo.InvariantCulture)).ToArray();
for (int generation = host.Prefs.GetInt(names[0]) + 1; ; generation++)
{
    foreach (var name in names) host.Prefs.SetInt(name, generation);
    Console.Out.WriteLine("set " + generation.ToString(CultureInfo.InvariantCulture));
    Console.Out.Flush();
    host.StepFrames(1);
    Console.Out.WriteLine((host.Prefs.HasUnsavedChanges ? "set " : "saved ") + generation.ToString(CultureInfo.InvariantCulture));
    Console.Out.Flush();
}

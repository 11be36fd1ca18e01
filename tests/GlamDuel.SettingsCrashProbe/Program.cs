using GlamDuel.Platform.Storage;
using GlamDuel.SettingsCrashProbe;

// Usage: GlamDuel.SettingsCrashProbe <data folder> [--prompt]
// Goes on from the saved counter and repeats until killed, or until its standard input closes (a
// test that died without killing it leaves no process behind):
// - without --prompt: saves counter + 1 with its payload at once and prints the counter once the
//   save returned;
// - with --prompt: sets counter + 1 with its payload as the game sets a value, asks for a flush,
//   prints the counter, and waits a few milliseconds; the store saves in the background.
if (args.Length is < 1 or > 2 || (args.Length == 2 && args[1] != "--prompt"))
{
    Console.Error.WriteLine("usage: GlamDuel.SettingsCrashProbe <data folder> [--prompt]");
    return 2;
}
var prompt = args.Length == 2;
new Thread(() =>
{
    while (Console.In.Read() >= 0) { }
    Environment.Exit(3);
}) { IsBackground = true }.Start();

var store = new SettingsStore(new JsonFileSettingsBackend(args[0]));
var counter = store.GetInt(ProbeSave.CounterKey);
while (true)
{
    counter++;
    store.SetInt(ProbeSave.CounterKey, counter);
    store.SetString(ProbeSave.PayloadKey, ProbeSave.Payload(counter));
    if (prompt)
    {
        store.Flush();
    }
    else if (!store.SaveNow())
    {
        Console.Error.WriteLine("save failed");
        return 1;
    }
    Console.Out.WriteLine(counter);
    Console.Out.Flush();
    if (prompt) Thread.Sleep(4);
}

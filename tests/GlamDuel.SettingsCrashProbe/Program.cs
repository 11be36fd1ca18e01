using GlamDuel.Platform.Storage;
using GlamDuel.SettingsCrashProbe;

// Usage: GlamDuel.SettingsCrashProbe <data folder>
// Goes on from the saved counter, saves counter + 1 with its payload, prints the counter once the
// save returned, and repeats until killed, or until its standard input closes: a test that died
// without killing it leaves no process behind.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: GlamDuel.SettingsCrashProbe <data folder>");
    return 2;
}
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
    if (!store.Flush())
    {
        Console.Error.WriteLine("save failed");
        return 1;
    }
    Console.Out.WriteLine(counter);
    Console.Out.Flush();
}

using GlamDuel.Platform.Storage;
using GlamDuel.SettingsCrashProbe;

// Usage: GlamDuel.SettingsCrashProbe <data folder>
// Goes on from the saved counter, saves counter + 1 with its payload, prints the counter once the
// save returned, and repeats until killed.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: GlamDuel.SettingsCrashProbe <data folder>");
    return 2;
}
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

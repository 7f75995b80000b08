using Engine.Settings;

// Writes settings in a tight loop until killed; the crash-safety test kills it mid-write.
// With "once" after the folder it writes one value and exits (the durability test traces that write).
var store = new SettingsStore(Path.Combine(args[0], "settings.json"), Console.Error.WriteLine);
if (args.Length > 1 && args[1] == "once")
{
    store.SetInt("counter", store.GetInt("counter") + 1);
    store.Flush();
    return;
}
var padding = new string('x', 20_000);
for (int i = 1; ; i++)
{
    store.SetInt("counter", i);
    store.SetString("padding", padding + i);
    store.Flush();
    if (i == 1) Console.WriteLine("writing");
}

using TurfRun.Engine;
using TurfRun.PrefsTorture;

// Saves the preferences in the given folder as fast as it can, one counter step per save, and
// reports each completed save on stdout, until it is killed. The test that kills it checks that
// the store it leaves behind holds a whole save.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: TurfRun.PrefsTorture <data folder>");
    return 2;
}

var store = Preferences.Open(args[0]);
int counter = store.GetInt(TortureKeys.Counter);
while (true)
{
    counter++;
    store.SetInt(TortureKeys.Counter, counter);
    store.SetFloat(TortureKeys.Fraction, TortureKeys.FractionOf(counter));
    store.SetString(TortureKeys.Text, TortureKeys.TextOf(counter));
    if (!store.Save()) return 1;
    Console.Out.WriteLine(TortureKeys.Report(counter));
    Console.Out.Flush();
}

using Engine.Platform;
using Engine.Storage;

namespace StoreWriter;

/// <summary>
/// Opens the store named on the command line and keeps writing to it: the next text, then the
/// counter it belongs to. Says "ready" once the first pair is stored, then loops until killed.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: StoreWriter <store file>");
            return 2;
        }

        var store = new FilePreferenceStore(args[0]);
        var counter = store.GetInt(StoreText.COUNTER_KEY, 0);
        for (var first = true; ; first = false)
        {
            counter++;
            store.SetString(StoreText.TEXT_KEY, StoreText.For(counter));
            store.SetInt(StoreText.COUNTER_KEY, counter);
            if (first)
            {
                Console.Out.WriteLine("ready");
                Console.Out.Flush();
            }
        }
    }
}

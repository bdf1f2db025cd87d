namespace EnumGen;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("EnumGen: not yet available");
        return args.Length == 0 ? 2 : 1;
    }
}

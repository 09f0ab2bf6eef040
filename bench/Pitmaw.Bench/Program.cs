namespace Pitmaw.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("usage: Pitmaw.Bench <engine|physics|render|match>");
        return args.Length == 0 ? 1 : 0;
    }
}

namespace Pitmaw.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Pitmaw.Engine.Log.Info("Pitmaw desktop host starting");
        return 0;
    }
}

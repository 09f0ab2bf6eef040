/*
 * Runs the benchmark named by the first argument and hands it the remaining ones; without a known
 * name it prints the choices and returns 1.
 */
namespace Pitmaw.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        // Each benchmark class is created on every run, so each needs a public parameterless
        // constructor.
        var benches = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
            .OrderBy(b => b.Name)
            .ToList();
        var chosen = args.Length > 0 ? benches.FirstOrDefault(b => b.Name == args[0]) : null;
        if (chosen == null)
        {
            Console.Error.WriteLine($"usage: Pitmaw.Bench <{string.Join('|', benches.Select(b => b.Name))}> [options]");
            return 1;
        }
        chosen.Run(args[1..]);
        // A bench whose own check failed says so through the exit code.
        return Environment.ExitCode;
    }
}

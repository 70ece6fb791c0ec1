namespace Rosewood.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Rosewood");
        return 0;
    }
}

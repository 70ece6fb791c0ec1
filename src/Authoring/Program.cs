namespace Rosewood.Authoring;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("rosewood-author");
        return 0;
    }
}

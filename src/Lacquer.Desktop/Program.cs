namespace Lacquer.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Lacquer");
        return 0;
    }
}

namespace Hollowtown.Server;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("Hollowtown server: no services are hosted yet.");
        return 0;
    }
}

namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("kerbline: the window host is not wired yet.");
        return 0;
    }
}

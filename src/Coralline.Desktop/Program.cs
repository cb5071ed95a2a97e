namespace Coralline.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Coralline");
        return 0;
    }
}

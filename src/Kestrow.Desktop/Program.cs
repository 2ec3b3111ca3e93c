namespace Kestrow.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine(KestrowInfo.GameName);
        return 0;
    }
}

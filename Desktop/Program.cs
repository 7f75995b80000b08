namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("The desktop shell is being built.");
        return 0;
    }
}

namespace Engine.Platform;

/// <summary>The host application around the game, reached by method name with no argument or one string.</summary>
public interface IHostActivity
{
    void Call(string method);
    void Call(string method, string argument);
}

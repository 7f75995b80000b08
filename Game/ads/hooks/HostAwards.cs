using Engine;

namespace Game.Ads.Hooks;

/// <summary>
/// Where the host reports an earned award: each code has one handler, named by its object and method.
/// The controllers' objects carry their class names; a controller on an object named otherwise is still
/// found by its class, so a scene's naming cannot lose a reward.
/// </summary>
public static class HostAwards
{
    public const string MenuControllerObject = "Menus_Script_Handler";
    public const string GameplayControllerObject = "Gameplay_Script_Handler";

    public const string UnlockOrEnergy = "2";
    public const string DoubleCoins = "3";
    public const string ThousandCoins = "1200";

    public readonly record struct Handler(string ObjectName, string Method);

    public static bool TryGetHandler(string code, out Handler handler)
    {
        handler = code switch
        {
            DoubleCoins => new Handler(GameplayControllerObject, "call_back"),
            UnlockOrEnergy => new Handler(MenuControllerObject, "RewardedVideoComplete"),
            ThousandCoins => new Handler(MenuControllerObject, "call_back"),
            _ => default,
        };
        return handler.ObjectName != null;
    }

    /// <summary>Delivers one earned award on the main loop. False when the code or its handler is unknown.</summary>
    public static bool Report(World world, string code)
    {
        if (!TryGetHandler(code, out var handler))
        {
            world.Log.Warning($"Award '{code}' has no handler.");
            return false;
        }
        var target = world.Find(handler.ObjectName) ?? FindByClass(world, handler.ObjectName);
        if (target == null)
        {
            world.Log.Warning($"Award '{code}': no '{handler.ObjectName}' in this scene to receive '{handler.Method}'.");
            return false;
        }
        return target.SendMessage(handler.Method);
    }

    private static SceneObject FindByClass(World world, string className)
    {
        foreach (var c in world.FindObjectsOfType<Component>())
            if (c.GetType().Name == className) return c.Object;
        return null;
    }
}

using Engine;

namespace Desktop.Tour;

/// <summary>Finds the objects a tour names, and says why one could not be found.</summary>
public static class TourTargets
{
    public static SceneObject Find(World world, string path) => Find(world, path, includeInactive: false);

    /// <summary>" (it exists but is hidden)" and the like, to follow a "not found" message.</summary>
    public static string WhyMissing(World world, string path)
    {
        var hidden = Find(world, path, includeInactive: true);
        if (hidden == null) return " (there is no such object in scene '" + world.Scenes.ActiveName + "')";
        // Name the outermost switched-off object: that is the screen that is not showing.
        SceneObject off = null;
        for (var t = hidden.Transform; t != null; t = t.Parent)
            if (!t.Object.ActiveSelf) off = t.Object;
        return off == null || off == hidden
            ? " (it exists but is hidden)"
            : $" (it exists but '{off.Name}' above it is hidden)";
    }

    /// <summary>"root/child/.../object", for messages.</summary>
    public static string PathOf(SceneObject obj)
    {
        var names = new List<string>();
        for (var t = obj.Transform; t != null; t = t.Parent) names.Add(t.Object.Name);
        names.Reverse();
        return string.Join("/", names);
    }

    private static SceneObject Find(World world, string path, bool includeInactive)
    {
        var direct = includeInactive ? world.FindAny(path) : world.Find(path);
        if (direct != null) return direct;
        int slash = path.IndexOf('/');
        if (slash <= 0) return null;
        // "Screen/Child": the child below the first object named Screen, wherever that object sits.
        var top = includeInactive ? world.FindAny(path[..slash]) : world.Find(path[..slash]);
        var child = top?.Transform.Find(path[(slash + 1)..]);
        if (child == null || (!includeInactive && !child.Object.ActiveInHierarchy)) return null;
        return child.Object;
    }
}

using Engine;

namespace Game.Content;

/// <summary>
/// Builds the playable characters of both campaigns from primitives. Figures stand with their feet at
/// the origin of the returned object and face forward (-Z); the index is the stored body index
/// ("characterPrefs" / "characterPrefsHalloween"), not the character screen's position.
/// </summary>
public static class CharacterModels
{
    public const int Count = 6;

    public static bool IsValid(int index) => index >= 0 && index < Count;

    /// <summary>The look of a body; an index outside 0..5 gets body 0, so a damaged setting still shows someone.</summary>
    public static CharacterLook Look(bool halloween, int index) =>
        (halloween ? HalloweenCharacters.Looks : RegularCharacters.Looks)[IsValid(index) ? index : 0];

    public static SceneObject Build(World world, SceneObject parent, bool halloween, int index)
    {
        if (!IsValid(index)) world.Log.Warning($"No character body {index}; showing body 0.");
        int body = IsValid(index) ? index : 0;
        var look = Look(halloween, body);
        SceneObject root = null;
        world.Build(() =>
        {
            root = world.CreateObject($"Character {(halloween ? "H" : "R")}{body}", parent);
            root.AddComponent<CharacterFigure>(f =>
            {
                f.Halloween = halloween;
                f.Index = body;
                f.CharacterName = look.Name;
            });
            look.Dress?.Invoke(new CharacterBody(root, look));
        });
        return root;
    }

    /// <summary>All six bodies of a campaign in index order, as level and cutscene lists want them.</summary>
    public static SceneObject[] BuildAll(World world, SceneObject parent, bool halloween) =>
        Enumerable.Range(0, Count).Select(i => Build(world, parent, halloween, i)).ToArray();
}

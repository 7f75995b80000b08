/*
 * Checks that the first-person hands take their skin colour from the chosen character, in both
 * campaigns.
 */
using Engine.Rendering;
using Game.Content;
using Kit;

namespace Game.Tests.Level;

public class ChosenHandsTests
{
    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 1)]
    [InlineData(true, 5)]
    public void The_first_person_hands_wear_the_chosen_characters_colours(bool halloween, int body)
    {
        using var game = new GameplayWorld();
        // Each campaign stores its choice under its own key, and it must be set before the level
        // starts.
        game.Set(halloween ? "characterPrefsHalloween" : "characterPrefs", body);
        game.StartPlaying(halloween ? 2 : 6, halloween);

        var look = CharacterModels.Look(halloween, body);
        var skin = look.HandColor;
        var parts = game.Player.Object.GetComponentsInChildren<KitHandPart>(includeInactive: true);
        Assert.NotEmpty(parts);
        // Parts of other kinds are filtered out, since the hand colour applies to skin.
        Assert.All(parts.Where(p => p.Kind == KitHandPart.Part.Skin), p => Assert.Equal(skin, p.GetComponent<MeshShape>().Color));
    }
}

/*
 * Starts a coroutine on each enable that waits, appends the text one character at a time and
 * finally reveals Ok, whether typing ran to the end or was skipped.
 */
using System.Collections;
using Engine;
using Engine.UI;

namespace Game.Frontend;

/// <summary>Types the story into its label letter by letter each time the story screen is shown; a tap finishes it.</summary>
public sealed class LetterTyping : Component
{
    public const float StartDelay = 1f;
    public const float LetterDelay = 0.08f;

    public UiText MyText;
    public string GameStoryString = "";
    public SceneObject Ok;
    public bool skip;

    public override void OnEnable() => startPrinting(GameStoryString);

    public void startPrinting(string str) => StartRoutine(StartTextAnimation(str));

    public void skipIt() => skip = true;

    public IEnumerator StartTextAnimation(string str)
    {
        str ??= "";
        yield return new WaitSeconds(StartDelay);
        var betweenLetters = new WaitSeconds(LetterDelay);
        foreach (char letter in str)
        {
            // Checked only between letters, so a tap during the start delay takes effect at the
            // first letter. Resetting it keeps the same tap from skipping another run.
            if (skip)
            {
                skip = false;
                MyText.Text = str;
                break;
            }
            MyText.Text += letter;
            yield return betweenLetters;
        }
        Ok?.SetActive(true);
    }
}

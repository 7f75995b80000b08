/*
 * Checks CounterText.Set, which writes a lead, a number and optionally a separator and second
 * number into a UiText. The label can hold its content as characters or as a string, and the tests
 * read both Chars and Text to see that they agree. They also cover rewriting without allocation,
 * switching between both forms and a counter that is too long.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class CounterTextTests
{
    /// <summary>
    /// With a null separator the second number is left out, so its 0 doesn't appear.
    /// </summary>
    [Theory]
    [InlineData("弹药 : ", 12, " / ", 240, "弹药 : 12 / 240")]
    [InlineData("弹药 : ", 30, null, 0, "弹药 : 30")]
    [InlineData("", 0, " / ", 8, "0 / 8")]
    [InlineData("", -3, " / ", 1000000, "-3 / 1000000")]
    public void A_counter_is_written_into_the_label(string lead, int first, string between, int second, string expected)
    {
        var label = new UiText { Text = "scene text" };
        CounterText.Set(label, lead, first, between, second);
        Assert.Equal(expected, label.Text);
        Assert.Equal(expected, label.Chars.ToString());
    }

    [Fact]
    public void Rewriting_a_counter_makes_no_string_until_the_text_is_read()
    {
        var label = new UiText();
        // Done once before measuring, so anything the label sets up on its first counter isn't
        // counted.
        CounterText.Set(label, "弹药 : ", 30, " / ", 240);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 29; i >= 0; i--) CounterText.Set(label, "弹药 : ", i, " / ", 240);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("弹药 : 0 / 240", label.Text);
        // The string is made on the first read and kept, so a second read returns the same
        // instance.
        Assert.Same(label.Text, label.Text);
    }

    [Fact]
    public void A_text_set_as_a_string_replaces_the_counter_and_the_counter_comes_back_when_written_again()
    {
        var label = new UiText();
        CounterText.Set(label, "", 1, " / ", 8);
        label.Text = "changed elsewhere";
        Assert.Equal("changed elsewhere", label.Chars.ToString());
        // The same values as before must be written again: skipping them as unchanged would leave
        // "changed elsewhere" on the label.
        CounterText.Set(label, "", 1, " / ", 8);
        Assert.Equal("1 / 8", label.Text);
        label.Text = null;
        Assert.Null(label.Text);
        Assert.True(label.Chars.IsEmpty);
    }

    [Fact]
    public void A_counter_too_long_for_a_line_leaves_the_text_as_it_was()
    {
        var label = new UiText { Text = "kept" };
        // MaxLength letters plus one digit is one character too many; the whole write is dropped,
        // not cut short.
        CounterText.Set(label, new string('x', CounterText.MaxLength), 1);
        Assert.Equal("kept", label.Text);
    }
}

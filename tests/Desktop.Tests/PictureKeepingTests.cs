using Desktop.UI;

namespace Desktop.Tests;

/// <summary>The window-free halves of keeping UI pictures: when one is baked, and where it goes in the pages.</summary>
public sealed class PictureKeepingTests
{
    [Fact]
    public void A_picture_is_baked_only_once_it_looked_the_same_two_frames_running()
    {
        var schedule = new BakeSchedule<string>(bakesPerFrame: 10);
        schedule.BeginFrame();
        Assert.False(schedule.Due("panel"));
        schedule.BeginFrame();
        Assert.True(schedule.Due("panel"));

        // A fade: a new look every frame is never worth baking.
        for (int frame = 0; frame < 5; frame++)
        {
            schedule.BeginFrame();
            Assert.False(schedule.Due("fade " + frame));
        }

        // A look that skipped a frame starts over.
        schedule.BeginFrame();
        Assert.False(schedule.Due("menu"));
        schedule.BeginFrame();
        schedule.BeginFrame();
        Assert.False(schedule.Due("menu"));
    }

    [Fact]
    public void Opening_a_screen_spreads_its_baking_over_frames()
    {
        var schedule = new BakeSchedule<int>(bakesPerFrame: 3);
        var pictures = Enumerable.Range(0, 8).ToArray();
        schedule.BeginFrame();
        foreach (int p in pictures) Assert.False(schedule.Due(p));

        var baked = new HashSet<int>();
        int frames = 0;
        while (baked.Count < pictures.Length)
        {
            schedule.BeginFrame();
            frames++;
            int thisFrame = 0;
            // Pictures already baked are drawn from the atlas and no longer asked about.
            foreach (int p in pictures.Where(p => !baked.Contains(p)))
                if (schedule.Due(p)) { baked.Add(p); thisFrame++; }
            Assert.InRange(thisFrame, 1, 3);
        }
        Assert.Equal(3, frames);
    }

    [Fact]
    public void Shelves_fill_a_page_row_by_row_and_open_a_new_page_when_full()
    {
        var packer = new ShelfPacker(pageSize: 100, gap: 1);
        Assert.Equal((0, 0, 0), packer.Place(40, 20));
        Assert.Equal((0, 41, 0), packer.Place(40, 30));
        // No room left on the shelf: the next starts below its tallest picture.
        Assert.Equal((0, 0, 31), packer.Place(40, 10));
        Assert.Equal((0, 0, 42), packer.Place(99, 57));
        Assert.Equal(1, packer.Pages);
        Assert.Equal((1, 0, 0), packer.Place(10, 10));
        Assert.Equal(2, packer.Pages);

        packer.Reset();
        Assert.Equal(0, packer.Pages);
        Assert.Equal((0, 0, 0), packer.Place(5, 5));
    }

    [Theory]
    [InlineData(99, 99, true)]
    [InlineData(100, 10, false)]
    [InlineData(0, 10, false)]
    [InlineData(10, -1, false)]
    public void Only_what_fits_a_page_is_placed(int width, int height, bool fits)
    {
        var packer = new ShelfPacker(pageSize: 100, gap: 1);
        Assert.Equal(fits, packer.Fits(width, height));
        if (!fits) Assert.Throws<ArgumentOutOfRangeException>(() => packer.Place(width, height));
    }

    [Fact]
    public void A_kept_picture_is_cut_to_the_pixels_a_scissor_would_let_through()
    {
        // The scissor's rule: the corner rounded down, the size rounded up.
        Assert.Equal(new PixelRect(10, 20, 31, 6), PixelRect.Scissor(new Engine.UI.RectF(10.6f, 20.2f, 30.2f, 5.5f)));
        var picture = new PixelRect(0, 0, 50, 50);
        Assert.Equal(new PixelRect(10, 20, 31, 6), picture.Intersect(new PixelRect(10, 20, 31, 6)));
        Assert.True(picture.Intersect(new PixelRect(60, 0, 10, 10)).IsEmpty);
        Assert.Equal(new PixelRect(-2, 3, 8, 5), PixelRect.Around(-1.5f, 3.2f, 5.1f, 7.9f));
    }
}

/*
 * Checks the medals, best times and ticks that LevelMedals puts on a level grid. Wins go into the
 * RecordBook of the host, progress goes into the store, and the grid picks both up when it is
 * opened and on later frames. Its arrays are indexed by mode minus one and then by level minus
 * one, so medals[1][3] is mode 2, level 4. The remaining tests measure the memory cost of steady
 * frames and sample pixels of the medal pictures.
 */
using Skyway.Engine.UI;
using Skyway.Game.content;
using Skyway.Game.records;
using Skyway.Game.selection;

namespace Skyway.Game.Tests.selection;

public sealed class LevelMedalsTests
{
    [Fact]
    public void The_open_grid_shows_each_levels_medal_picture_best_time_and_tick_and_nothing_on_a_level_never_played()
    {
        using var game = ModeSelectionTests.OnCareer();
        var book = RecordBook.Of(game.Host);
        book.RecordWin("career-2-01", 20.0, [], authorTime: 21);  // author
        // The medal depends on the time against the author's: 33 / 30 = 1.1 still earns gold,
        // while 35 / 30, about 1.17, earns silver.
        book.RecordWin("career-2-03", 33.0, [], authorTime: 30);  // gold
        book.RecordWin("career-2-04", 60.0, [], authorTime: 30);  // none: won, but slow
        book.RecordWin("career-1-02", 35.0, [], authorTime: 30);  // silver, in another mode
        // Level 2 has no record, so it gets a tick from the progress counter but neither a medal
        // nor a time.
        game.Store.SetInt("LevelsCompletedMode2", 4);             // level 2 cleared before the records were kept
        game.Store.SetInt("Unlockmode2", 1);
        game.Host.Step();
        game.Tap("Mode2");
        game.Host.Step();

        var marks = game.Selection.GetComponent<LevelMedals>()!;
        var medals = marks.medals[1];
        var pictures = ContentLibrary.Shared.Pictures;
        // A hidden image counts as null even if it still holds a sprite, since only what the
        // player sees matters.
        Sprite?[] shown = [.. medals.Select(m => m.SceneObject.ActiveInHierarchy ? m.Sprite : null)];
        Assert.Equal([pictures.Medal("Author"), null, pictures.Medal("Gold"), null, null, null, null, null, null, null], shown);
        Assert.Equal(medals[0].SceneObject.Parent, game.Selection.Mode2LockLevels[0].Parent);

        string[] times = [.. marks.bestTimes[1].Select(t => t.SceneObject.ActiveInHierarchy ? t.Text : "")];
        Assert.Equal(["0:20.00", "", "0:33.00", "1:00.00", "", "", "", "", "", ""], times);
        // Ticks follow progress 4, not the records, hence four in a row.
        bool[] ticked = [.. marks.clearedMarks[1].Select(t => t.ActiveInHierarchy)];
        Assert.Equal([true, true, true, true, false, false, false, false, false, false], ticked);

        // A better drive raises the medal and the time on the grid within a frame.
        book.RecordWin("career-2-04", 32.0, [], authorTime: 30);
        // One frame is enough: 32 / 30 is about 1.07, so level 4 goes from no medal to gold.
        game.Host.Step();
        Assert.Same(pictures.Medal("Gold"), medals[3].Sprite);
        Assert.True(medals[3].SceneObject.ActiveInHierarchy);
        Assert.Equal("0:32.00", marks.bestTimes[1][3].Text);
    }

    [Fact]
    public void Steady_frames_of_an_open_grid_with_times_allocate_nothing()
    {
        using var game = ModeSelectionTests.OnCareer();
        var book = RecordBook.Of(game.Host);
        for (int l = 1; l <= 5; l++) book.RecordWin($"career-1-0{l}", 20.0 + l, [], authorTime: 30);
        game.Store.SetInt("LevelsCompletedMode1", 5);
        game.Tap("Mode1");
        // Opening the grid may allocate, so a few frames pass before the measurement begins.
        for (int i = 0; i < 5; i++) game.Host.Step();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 30; i++) game.Host.Step();
        // The counter covers the current thread only. Whole-number division means the limit of 64
        // allows just under 1920 bytes over the 30 frames.
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 30;
        Assert.True(perFrame < 64, $"{perFrame} bytes a frame");
    }

    [Fact]
    public void Each_medal_is_a_disc_of_its_own_metal_hung_from_a_ribbon()
    {
        var pictures = ContentLibrary.Shared.Pictures;
        var textures = PictureCatalogue.MedalNames.Select(n => pictures.Medal(n).Texture!).ToArray();
        // The disc's face left of the star, and the ribbon above it; the corners are clear.
        var faces = textures.Select(t => t[40, 80]).ToArray();
        // Compares each pair of medals once; the red, green and blue differences at the same point
        // must add up to more than 40.
        for (int a = 0; a < faces.Length; a++)
        {
            for (int b = a + 1; b < faces.Length; b++)
                Assert.True(Math.Abs(faces[a].R - faces[b].R) + Math.Abs(faces[a].G - faces[b].G) + Math.Abs(faces[a].B - faces[b].B) > 40,
                    $"{PictureCatalogue.MedalNames[a]} and {PictureCatalogue.MedalNames[b]} look alike");
        }
        Assert.All(textures, t => Assert.Equal((128, 128, 255, 255, 0), (t.Width, t.Height, t[40, 80].A, t[34, 6].A, t[2, 126].A)));
    }
}

/*
 * Checks the pictures in the shared content library by measuring their pixels, either directly or
 * through Pixels. Pictures are grouped by the start of their names, so a sprite's name prefix
 * decides which size and variety rules it must meet. Other tests take the catalogue's own lists
 * and pin their counts and order, since an avatar or flag is chosen by position. The catalogue is
 * held in a static field and only read here, so the tests need no order among themselves.
 */
using Skyway.Engine.UI;
using Skyway.Game.content;

namespace Skyway.Game.Tests.content;

public class PictureTests
{
    private static readonly PictureCatalogue Pictures = ContentLibrary.Shared.Pictures;

    public static TheoryData<string, int, int> Sizes => new()
    {
        { "Avatar", 160, 160 },
        { "Flag", 192, 128 },
        { "Countdown", 384, 256 },
        { "Icon", 128, 128 },
        { "Car", 256, 144 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Pictures_have_their_promised_size_and_real_content(string kind, int width, int height)
    {
        // The kind is matched by name prefix alone. Without the check that the group is not empty,
        // a renamed kind would pass with nothing measured.
        var group = Pictures.All.Where(s => s.Name.StartsWith(kind, StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(group);
        foreach (var sprite in group)
        {
            var t = sprite.Texture!;
            Assert.Equal((width, height), (t.Width, t.Height));
            Assert.Equal((width, height), (sprite.Width, sprite.Height));
            // Colours keeps 4 bits of each colour channel and 2 of alpha, so slight noise cannot
            // make up the 12 steps. Coverage of 0.08 on a 128 by 128 icon means at least 1311
            // pixels half opaque or more.
            Assert.True(Pixels.Colours(t) >= 12, $"{sprite.Name} is nearly one colour");
            Assert.InRange(Pixels.Covered(t), 0.08, 1.0);
        }
    }

    [Theory]
    [InlineData("Avatar")]
    [InlineData("Flag")]
    [InlineData("Countdown")]
    [InlineData("Icon")]
    [InlineData("Car")]
    public void Pictures_of_a_kind_are_all_different(string kind)
    {
        var group = Pictures.All.Where(s => s.Name.StartsWith(kind, StringComparison.Ordinal)).Select(s => s.Texture!).ToList();
        // Starting j after i compares each pair once and no picture with itself; a group of 12
        // gives 66 comparisons.
        for (int i = 0; i < group.Count; i++)
            for (int j = i + 1; j < group.Count; j++)
                Assert.True(Pixels.Difference(group[i], group[j]) > 6.0, $"{group[i].Name} and {group[j].Name} look alike");
    }

    [Fact]
    public void Profile_lists_hold_twelve_avatars_and_twelve_flags_and_the_countdown_runs_three_two_one_go()
    {
        Assert.Equal(12, Pictures.Avatars.Count);
        Assert.Equal(12, Pictures.Flags.Count);
        Assert.Equal(["Countdown3", "Countdown2", "Countdown1", "CountdownGO"], Pictures.Countdown.Select(s => s.Name));
        foreach (string icon in (string[])["Coin", "Lock", "Sound", "Music", "Pause", "Respawn"])
            Assert.Equal("Icon" + icon, Pictures.Icon(icon).Name);
    }

    [Fact]
    public void A_car_picture_shows_the_whole_car_in_its_own_paint_on_a_clear_background()
    {
        var cars = ContentLibrary.Shared.Cars;
        for (int i = 0; i < cars.PlayerCount; i++)
        {
            var t = Pictures.Car(i).Texture!;
            // Alpha of 200 or less does not count as solid, so a faint edge or shadow may reach
            // the border.
            bool Solid(int x, int y) => t[x, y].A > 200;
            for (int x = 0; x < t.Width; x++) Assert.False(Solid(x, 0) || Solid(x, t.Height - 1), $"car {i} is cut at the top or bottom");
            for (int y = 0; y < t.Height; y++) Assert.False(Solid(0, y) || Solid(t.Width - 1, y), $"car {i} is cut at a side");

            // The paint is the body's main colour: many solid pixels lie near it.
            var paint = cars.Player(i).Paint.Color;
            // The three channel differences are added on a 0 to 1 scale, so 0.45 allows about 38
            // of 255 steps in each channel at once.
            int near = t.Pixels.Count(p => p.A > 200 && Math.Abs(p.R / 255f - paint.R) + Math.Abs(p.G / 255f - paint.G) + Math.Abs(p.B / 255f - paint.B) < 0.45f);
            // More than an eighth of the solid pixels must match: with 1000 solid, at least 126.
            Assert.True(near > t.Pixels.Count(p => p.A > 200) / 8, $"car {i} does not show its paint");
        }
    }

    [Fact]
    public void Countdown_leaves_its_edges_clear_so_no_stroke_is_cut_off()
    {
        foreach (var sprite in Pictures.Countdown)
        {
            var t = sprite.Texture!;
            // Stricter than the car test: even the faintest alpha on the border fails.
            for (int x = 0; x < t.Width; x++) Assert.True(t[x, 0].A == 0 && t[x, t.Height - 1].A == 0, $"{sprite.Name} touches its top or bottom");
            for (int y = 0; y < t.Height; y++) Assert.True(t[0, y].A == 0 && t[t.Width - 1, y].A == 0, $"{sprite.Name} touches its sides");
        }
    }

    [Fact]
    public void Opponent_identities_line_up_with_the_profile_pictures()
    {
        Assert.True(Identities.Count >= 12);
        Assert.Equal(Identities.Count, Identities.Avatars.Count);
        Assert.Equal(Identities.Count, Identities.Flags.Count);
        // Distinct must still leave Count names, so a repeat in a list of that length fails.
        Assert.Equal(Identities.Count, Identities.OpponentNames.Distinct().Count());
        Assert.All(Identities.OpponentNames, n => Assert.InRange(n.Trim().Length, 3, 25));
        // Compared element by element, so one avatar index means the same picture in both lists.
        Assert.Equal<Sprite>(Pictures.Avatars, Identities.Avatars);
    }
}

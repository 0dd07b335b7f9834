/*
 * Checks the shape of the shipped Free course from its data alone; no scene is built and no
 * physics runs. The tests share one loaded course and only read it. Pieces and volumes are
 * measured from their centre and full size, so an edge or top lies half a size from the position.
 */
using System.Numerics;
using Skyway.Game.track.course;
using Skyway.Vehicles;

namespace Skyway.Game.Tests.track.course;

public class FreeParkCourseTests
{
    private static readonly Course Park = CourseCatalogue.LoadShipped().Free;

    [Fact]
    public void The_park_is_a_large_open_space_with_ramps_banks_and_raised_decks()
    {
        // A slab 1 m thick with its top at 0 has its centre at -0.5 and counts as floor; a raised
        // deck does not.
        var floor = Park.Pieces.Where(p => p.Kind == PieceKinds.Road && p.Position.Y < 0f && p.Size.X > 50f).ToArray();
        // The outer bounds of the slabs taken together, which holds for slabs that are not turned.
        // Min throws if no slab qualified.
        float west = floor.Min(p => p.Position.X - p.Size.X / 2f), east = floor.Max(p => p.Position.X + p.Size.X / 2f);
        float north = floor.Min(p => p.Position.Z - p.Size.Z / 2f), south = floor.Max(p => p.Position.Z + p.Size.Z / 2f);
        Assert.True(east - west >= 400f && south - north >= 400f, $"the floor is {east - west:0} × {south - north:0} m");
        Assert.True(Park.Pieces.Count(p => p.Kind == PieceKinds.Ramp) >= 20, "too few ramps");
        Assert.True(Park.Pieces.Count(p => p.Kind == PieceKinds.Road && p.Rotation.Z != 0f) >= 40, "too few banked slabs");
        Assert.Contains(Park.Pieces, p => p.Kind == PieceKinds.Ramp && p.Size.Y >= 5f);
        float length = new LineCursor(Park.RacingLine, fromAbove: false).Length;
        Assert.True(length > 2000f, $"the line is {length:0} m");
    }

    [Fact]
    public void Checkpoints_follow_the_line_closely_enough_to_respawn_near_any_fall_and_the_crash_volume_lies_12_m_under_the_floor()
    {
        var line = new LineCursor(Park.RacingLine, fromAbove: false);
        var along = Park.Checkpoints.Select(c => line.Locate(c.Position)).ToArray();
        float finish = line.Locate(Park.Volumes.Single(v => v.Tag == CourseTags.Finish).Position);
        Assert.True(along[0] <= 150f, $"first checkpoint at {along[0]:0} m");
        // The lower bound also enforces order: a checkpoint located behind the one before gives a
        // negative gap and fails.
        for (int i = 1; i < along.Length; i++)
            Assert.InRange(along[i] - along[i - 1], 20f, 250f);
        Assert.InRange(finish - along[^1], 20f, 250f);

        var crash = Park.Volumes.Where(v => v.Tag == CourseTags.Crash).ToArray();
        // For example, a volume 4 m high centred at -14 has its top at -12.
        Assert.All(crash, v => Assert.InRange(v.Position.Y + v.Size.Y / 2f, -16f, -11.5f)); // its top, under the floor's at 0
        Assert.Contains(crash, v => v.Size.X > 600f && v.Size.Z > 600f);
    }

    [Fact]
    public void The_line_to_the_finish_is_narrow_flat_dashes_of_paint_laid_along_the_line_not_glowing_discs()
    {
        // Lamps flat on the floor were the old discs; the dashes are paint.
        Assert.DoesNotContain(Park.Pieces, p => p.Material == CourseMaterials.Lamp && p.Size.Y < 0.5f);
        var marks = Park.Pieces.Where(p => p.Material == CourseMaterials.Paint).ToArray();
        Assert.True(marks.Length >= 100, $"{marks.Length} marks");
        var line = Park.RacingLine;
        foreach (var m in marks)
        {
            Assert.True(m.Size.X <= 0.4f && m.Size.Y <= 0.03f && m.Size.Z >= 5f * m.Size.X, $"{m.Id} is {m.Size}");
            var along = Vector3.Transform(Vector3.UnitZ, Skyway.Engine.Core.Transform.FromEuler(m.Rotation));
            // The last point is left out of the search so that i + 1 stays inside the line.
            int i = Enumerable.Range(0, line.Length - 1).MinBy(k => Vector3.DistanceSquared(line[k], m.Position));
            var tangent = Vector3.Normalize(line[i + 1] - line[i]);
            // Abs accepts a dash laid facing either way; cos 12° is about 0.978.
            Assert.True(MathF.Abs(Vector3.Dot(along, tangent)) > MathF.Cos(12f * MathF.PI / 180f), $"{m.Id} lies across the line");
        }
    }
}

/*
 * Guards the balance of the vehicle catalogue and the bars the garage derives from it. The tests
 * read the catalogue as a list and by number, check that the vehicles differ and stay in range,
 * then turn them into bars and check which vehicle leads each one. Vehicle numbers start at 1
 * while list positions start at 0, which matters when reading the expected indexes.
 */
using Cragline.Game.Content;
using Cragline.Game.Content.Models;

namespace Cragline.Game.Tests.Models;

public sealed class VehicleCatalogTests
{
    private static readonly IReadOnlyList<Engine.Vehicles.VehicleStats> All = VehicleCatalog.All;

    [Fact]
    public void Five_distinct_vehicles_within_the_garage_ranges()
    {
        Assert.Equal(5, All.Count);
        Assert.Equal(5, All.Select(v => v.Name).Distinct().Count());
        Assert.Equal(5, All.Select(v => v.TopSpeedKmh).Distinct().Count());
        Assert.Equal(5, All.Select(v => v.Grip).Distinct().Count());
        // Sizes are compared as whole triples, so two vehicles may share a length or a width but
        // not all three measures.
        Assert.Equal(5, All.Select(v => (v.Length, v.Width, v.Height)).Distinct().Count());
        foreach (var v in All)
        {
            Assert.InRange(v.TopSpeedKmh, 90f, 150f);
            Assert.InRange(v.Grip, 0.7f, 1.3f);
            Assert.True(v.Acceleration > 0f && v.Mass > 0f && v.SteeringDegrees > 0f && v.SuspensionTravel > 0f, v.Name);
            Assert.True(v.WheelRadius * 2f < v.Height, v.Name);
            Assert.False(string.IsNullOrWhiteSpace(v.Description));
        }
    }

    [Fact]
    public void Garage_bars_run_zero_to_ten_and_follow_the_numbers()
    {
        // Position in this list is the vehicle number minus one, so an expected index of 3 below
        // means vehicle 4.
        var bars = Enumerable.Range(1, VehicleCatalog.Count).Select(VehicleCatalog.DisplayStats).ToList();
        foreach (var b in bars)
            foreach (int bar in new[] { b.Speed, b.Grip, b.Power, b.Handling })
                Assert.InRange(bar, 0, VehicleDisplayStats.MaxBar);

        // Garage order: 1 runner, 2 pickup, 3 crawler, 4 raider, 5 titan.
        Assert.Equal(3, IndexOfMax(bars.Select(b => b.Speed)));
        Assert.Equal(2, IndexOfMax(bars.Select(b => b.Grip)));
        Assert.Equal(4, IndexOfMax(bars.Select(b => b.Power)));
        // Vehicle 5 has both the most power and the least handling, so retuning it can break
        // either line.
        Assert.Equal(4, IndexOfMin(bars.Select(b => b.Handling)));
        Assert.Equal(5, bars.Distinct().Count());
    }

    [Fact]
    public void Bars_clamp_for_numbers_outside_the_garage_range()
    {
        // The with expression makes a changed copy, so the catalogue entry the other tests read
        // stays as it was.
        var wild = VehicleCatalog.Get(1) with { TopSpeedKmh = 400f, Grip = 0.1f, Acceleration = 50f, Mass = 9000f };
        var bars = VehicleDisplayStats.From(wild);
        Assert.Equal(10, bars.Speed);
        Assert.Equal(0, bars.Grip);
        Assert.Equal(10, bars.Power);
        Assert.InRange(bars.Handling, 0, 10);
    }

    [Fact]
    public void Numbers_outside_one_to_five_are_refused()
    {
        // 0 and 6 are the nearest numbers on either side of the valid ones.
        Assert.Throws<ArgumentOutOfRangeException>(() => VehicleCatalog.Get(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => VehicleCatalog.DisplayStats(6));
    }

    private static int IndexOfMax(IEnumerable<int> values)
    {
        var list = values.ToList();
        int max = list.Max();
        // A tie must fail: for 3, 7, 7 IndexOf would quietly return 1, although no vehicle leads
        // alone.
        Assert.Single(list, v => v == max);
        return list.IndexOf(max);
    }

    private static int IndexOfMin(IEnumerable<int> values)
    {
        var list = values.ToList();
        int min = list.Min();
        Assert.Single(list, v => v == min);
        return list.IndexOf(min);
    }
}

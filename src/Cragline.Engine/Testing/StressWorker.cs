/*
 * Gives a scene three kinds of repeating work: a per-frame label write, an endless sequence and a
 * callback that schedules itself again. OnStart launches the last two, and each path raises its
 * own counter, which StressScene.WorkDone adds up.
 */
using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Engine.Testing;

/// <summary>One worker of <see cref="StressScene"/>: counts frames, steps a looping sequence and reschedules itself.</summary>
public sealed class StressWorker : Behaviour
{
    /// <summary>
    /// Built once and shared by all workers, so writing a label each frame formats no new string.
    /// </summary>
    private static readonly string[] s_digits = MakeDigits();
    private readonly Label _label;
    private readonly int _seed;
    private readonly Action _tick;

    public StressWorker(Label label, int seed)
    {
        _label = label;
        _seed = seed;
        // Holding one delegate lets every reschedule pass the same object instead of allocating
        // another.
        _tick = OnScheduled;
    }

    public long Ticks { get; private set; }
    public long SequenceSteps { get; private set; }
    public long ScheduledRuns { get; private set; }

    protected internal override void OnStart()
    {
        StartSequence(Loop());
        // The seed staggers first runs between 0.05 and 0.11 s: seed 9 gives 9 % 7 = 2, so 0.07 s.
        Schedule(_tick, 0.05f + _seed % 7 * 0.01f);
    }

    protected internal override void OnUpdate()
    {
        Ticks++;
        _label.Text = s_digits[(int)(Ticks % s_digits.Length)];
    }

    private void OnScheduled()
    {
        ScheduledRuns++;
        Schedule(_tick, 0.05f);
    }

    private IEnumerator<Wait> Loop()
    {
        while (true)
        {
            SequenceSteps++;
            yield return SequenceSteps % 2 == 0 ? Wait.NextFrame : Wait.Seconds(0.02f);
        }
    }

    private static string[] MakeDigits()
    {
        var d = new string[100];
        for (int i = 0; i < d.Length; i++) d[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return d;
    }
}

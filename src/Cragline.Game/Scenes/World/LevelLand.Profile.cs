namespace Cragline.Game.Scenes.World;

public sealed partial class LevelLand
{
    private float[] _profile = [];

    /// <summary>World height of the road at <paramref name="along"/> metres.</summary>
    public float RoadHeight(float along)
    {
        float f = Math.Clamp(along / Road.Spacing, 0f, _profile.Length - 1);
        int i = Math.Min((int)f, _profile.Length - 2);
        return _profile[i] + (_profile[i + 1] - _profile[i]) * (f - i);
    }

    /// <summary>
    /// The road follows the land along its line, but no steeper than the grade limit, and with the
    /// small bumps smoothed out: gentle hills a vehicle takes at speed.
    /// </summary>
    private void BuildProfile()
    {
        int n = Road.PointCount;
        var raw = new float[n];
        for (int i = 0; i < n; i++)
        {
            var local = ToLocal(Road[i]);
            raw[i] = Plan.BaseHeight + Plan.Relief(local.X, local.Y, 0f);
        }
        // Limiting forwards lags behind a climb and backwards runs ahead of it; their mean is
        // centred and still within the limit.
        float step = RoadShape.MaxGrade * Road.Spacing;
        var forward = (float[])raw.Clone();
        for (int i = 1; i < n; i++) forward[i] = Math.Clamp(forward[i], forward[i - 1] - step, forward[i - 1] + step);
        var backward = (float[])raw.Clone();
        for (int i = n - 2; i >= 0; i--) backward[i] = Math.Clamp(backward[i], backward[i + 1] - step, backward[i + 1] + step);
        var mean = new float[n];
        for (int i = 0; i < n; i++) mean[i] = (forward[i] + backward[i]) * 0.5f;

        // Level ends for the parked row and the parking spot; a constant stretch keeps the limit.
        int start = Math.Min(n - 1, (int)(RoadShape.LevelStart / Road.Spacing));
        int end = Math.Max(0, n - 1 - (int)(RoadShape.LevelEnd / Road.Spacing));
        for (int i = 0; i < start; i++) mean[i] = mean[start];
        for (int i = end + 1; i < n; i++) mean[i] = mean[end];

        _profile = BoxSmooth(BoxSmooth(mean, RoadShape.SmoothingHalfWindow), RoadShape.SmoothingHalfWindow);
    }

    private static float[] BoxSmooth(float[] values, int half)
    {
        int n = values.Length;
        var result = new float[n];
        for (int i = 0; i < n; i++)
        {
            // Near the ends the window is mirrored short rather than padded, so the ends stay put.
            int reach = Math.Min(half, Math.Min(i, n - 1 - i));
            float sum = 0f;
            for (int k = i - reach; k <= i + reach; k++) sum += values[k];
            result[i] = sum / (2 * reach + 1);
        }
        return result;
    }
}

namespace Vorn;

public static partial class TVec
{
    private const float NoEstimate = -1f;
    private const float FirstRadius = 10_000_000f;

    // Each pass rescales the estimate; a solvable set settles in a handful, so this bound only stops the hopeless.
    private const int MaxPasses = 64;

    /// <summary>
    /// The sum in degrees of the central angles of the chords on a circle of <paramref name="fRadius"/>, each angle
    /// appended to <paramref name="lAngle"/>; 0, with an error line, when a chord reaches the diameter or the sum passes 360.
    /// </summary>
    public static float GetCircleAngleByLines(List<float> lLine, float fRadius, List<float>? lAngle = null)
    {
        var sum = 0f;
        foreach (var line in lLine)
        {
            var half = line / 2f / fRadius;
            if (TMath.CompareFloat(half, 1f - 0.001f) >= 0f)
            {
                UtilLog.Error("vorn.TVec.GetCircleAngleByLines:弧线直径小于格子范围，请将半径调大或者格子范围变小");
                return 0f;
            }
            var angle = 2f * MathF.Asin(half) * Rad2Deg;
            lAngle?.Add(angle);
            sum += angle;
        }
        if (sum - 360f > 0.001f)
        {
            UtilLog.Error("vorn.TVec.GetCircleAngleByLines:总度数超过360度了，请将弧线半径调大");
            return 0f;
        }
        return sum;
    }

    /// <summary>
    /// The radius on which the chords, laid end to end, close the circle once, their central angles left in
    /// <paramref name="lAngle"/>; 0 when no circle closes within the passes allowed.
    /// </summary>
    public static float GetCircleRadiusByLines(List<float> lLine, List<float>? lAngle = null, float fOldRadius = NoEstimate, float fOffset = 0.1f)
    {
        lAngle ??= [];
        if (lLine.Count < 3)
        {
            UtilLog.Error("vorn.TVec.GetCircleRadiusByLines:线段个数小于3个，不能形成圆！！！");
            return 0f;
        }
        // The longest chord must be shorter than the others together, or the chords cannot close any circle
        // (and the estimate would only drift outwards).
        if (!CanClose(lLine))
        {
            UtilLog.Error("vorn.TVec.GetCircleRadiusByLines:最长线段不短于其余线段之和，不能形成圆！！！");
            return 0f;
        }
        var radius = fOldRadius;
        var tolerance = fOffset;
        for (var pass = 0; pass < MaxPasses; pass++)
        {
            var hasEstimate = radius != NoEstimate;
            var sum = GetCircleAngleByLines(lLine, hasEstimate ? radius : FirstRadius, lAngle);
            // A chord that reaches the current diameter, or an angle sum past 360, cannot close: no result.
            if (float.IsNaN(sum) || sum == 0f)
            {
                return 0f;
            }
            if (hasEstimate && IsExCircle(lAngle))
            {
                var largest = TMath.GetMaxIdxByList(lAngle);
                lAngle[largest] = 360f - lAngle[largest];
                sum = 0f;
                foreach (var angle in lAngle)
                {
                    sum += angle;
                }
            }
            if (hasEstimate && TMath.CompareFloat(sum, 360f, tolerance) == 0f)
            {
                return radius;
            }
            var next = 0f;
            for (var i = 0; i < lLine.Count; i++)
            {
                next = MathF.Max(next, lLine[i] / 2f / MathF.Sin(lAngle[i] / 2f * 360f / sum * Deg2Rad));
            }
            if (!float.IsFinite(next) || next <= 0f)
            {
                return 0f;
            }
            lAngle.Clear();
            tolerance = 0.1f;
            radius = next;
        }
        lAngle.Clear();
        return 0f;
    }

    private static bool CanClose(List<float> lLine)
    {
        var longest = 0f;
        var total = 0f;
        foreach (var line in lLine)
        {
            longest = MathF.Max(longest, line);
            total += line;
        }
        return longest > 0f && TMath.CompareFloat(longest, total - longest) < 0f;
    }

    /// <summary>Whether the largest angle is at least the sum of the others, so the centre lies outside the chords.</summary>
    public static bool IsExCircle(List<float> lAngle)
    {
        var largest = TMath.GetMaxIdxByList(lAngle);
        var others = 0f;
        for (var i = 0; i < lAngle.Count; i++)
        {
            if (i != largest)
            {
                others += lAngle[i];
            }
        }
        return largest >= 0 && TMath.CompareFloat(lAngle[largest], others) >= 0f;
    }
}

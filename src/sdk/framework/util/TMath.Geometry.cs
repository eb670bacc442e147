using System.Numerics;
using Vorn.Engine;

namespace Vorn;

public static partial class TMath
{
    private const float DefaultFloatOffset = 0.001f;

    /// <summary>-1, 0 or 1 as the first value lies below, within or above the tolerance of the second (default 0.001).</summary>
    public static float CompareFloat(float fCurValue, float fOtherValue, float fMinFloatOffset = float.NaN)
    {
        var tolerance = float.IsNaN(fMinFloatOffset) ? DefaultFloatOffset : fMinFloatOffset;
        var d = fCurValue - fOtherValue;
        return d < -tolerance ? -1f : d > tolerance ? 1f : 0f;
    }

    /// <summary>Equal within the tolerance.</summary>
    public static bool IsEqualThanByFloat(float fCurValue, float fOtherValue, float fMinFloatOffset = float.NaN) =>
        CompareFloat(fCurValue, fOtherValue, fMinFloatOffset) == 0f;

    /// <summary>Less by more than the tolerance.</summary>
    public static bool IsLessThanByFloat(float fCurValue, float fOtherValue, float fMinFloatOffset = float.NaN) =>
        CompareFloat(fCurValue, fOtherValue, fMinFloatOffset) == -1f;

    /// <summary>Greater by more than the tolerance.</summary>
    public static bool IsGreaterThanByFloat(float fCurValue, float fOtherValue, float fMinFloatOffset = float.NaN) =>
        CompareFloat(fCurValue, fOtherValue, fMinFloatOffset) == 1f;

    /// <summary>Less, or equal within the tolerance.</summary>
    public static bool IsLessEqualThanByFloat(float fCurValue, float fOtherValue, float fMinFloatOffset = float.NaN) =>
        CompareFloat(fCurValue, fOtherValue, fMinFloatOffset) <= 0f;

    /// <summary>Greater, or equal within the tolerance.</summary>
    public static bool IsGreaterEqualThanByFloat(float fCurValue, float fOtherValue, float fMinFloatOffset = float.NaN) =>
        CompareFloat(fCurValue, fOtherValue, fMinFloatOffset) >= 0f;

    /// <summary>The index of the first largest value; -1, with an error line, for an empty list.</summary>
    public static int GetMaxIdxByList(List<float> lList)
    {
        if (lList.Count == 0)
        {
            UtilLog.Error("vorn.tools.math.GetMaxValByList:不能传入空列表");
            return -1;
        }
        var best = 0;
        for (var i = 1; i < lList.Count; i++)
        {
            if (lList[i] > lList[best])
            {
                best = i;
            }
        }
        return best;
    }

    /// <summary>The z of the cross product: a.x × b.y − a.y × b.x.</summary>
    public static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    /// <summary>Whether the point lies inside or on the quadrilateral of the first four corners (x and y).</summary>
    public static bool IsPointInRectangle(Vector2 position, Vector3[] rect_pos)
    {
        if (rect_pos.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(rect_pos));
        }
        return IsPointInRectangle(position, AsPoint(rect_pos[0]), AsPoint(rect_pos[1]), AsPoint(rect_pos[2]), AsPoint(rect_pos[3]));
    }

    /// <summary>Whether a world point lies inside or on a rectangle node's world corners.</summary>
    public static bool IsPointInRectangle(Vector2 position, UiRect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return IsPointInRectangle(position, AsPoint(corners[0]), AsPoint(corners[1]), AsPoint(corners[2]), AsPoint(corners[3]));
    }

    /// <summary>Whether the point lies inside or on the quadrilateral A, B, C, D (corners in order around it).</summary>
    public static bool IsPointInRectangle(Vector2 position, Vector2 rect_pos1, Vector2 rect_pos2, Vector2 rect_pos3, Vector2 rect_pos4) =>
        Cross(rect_pos1 - rect_pos2, rect_pos1 - position) * Cross(rect_pos3 - rect_pos4, rect_pos3 - position) >= 0
        && Cross(rect_pos2 - rect_pos3, rect_pos2 - position) * Cross(rect_pos4 - rect_pos1, rect_pos4 - position) >= 0;

    private static Vector2 AsPoint(Vector3 corner) => new(corner.X, corner.Y);
}

using System.Collections;
using System.Numerics;
using Vorn.Engine;

namespace Vorn;

/// <summary>
/// The tip window: a translated message that pops in, rises and fades out by itself, then closes. It takes no part
/// in the cover and pause rules; several tips may be up at once.
/// </summary>
public sealed class TipHint : WindowLogic
{
    private RichLabel? _TxtContent;

    /// <summary>The plain message label, bound by name.</summary>
    public Label? TxtContent;

    /// <summary>Local position the tip rises to.</summary>
    public Vector3 pos = new(0f, 120f, 0f);

    /// <summary>Seconds of the pop-in scale.</summary>
    public float fScaleTime = 0.2f;

    /// <summary>Seconds of the rise.</summary>
    public float fMoveTime = 0.5f;

    /// <summary>Seconds of the fade-out.</summary>
    public float fAlphaTime = 0.25f;

    /// <inheritdoc />
    public override bool IsIgnorePauseCover => true;

    /// <inheritdoc />
    protected internal override void OnInit(object? userData)
    {
        base.OnInit(userData);
        if (TxtContent is null)
        {
            _TxtContent = Node.GetComponentInChildren<RichLabel>(includeInactive: true);
        }
    }

    /// <inheritdoc />
    protected internal override void OnShow(object? userData)
    {
        var text = vorn.language.Get(userData as string) ?? string.Empty;
        if (TxtContent is not null)
        {
            TxtContent.Text = text;
        }
        else if (_TxtContent is not null)
        {
            _TxtContent.Text = text;
        }
        Node.LocalScale = Vector3.Zero;
        StartRoutine(TipMoveGO());
    }

    /// <inheritdoc />
    protected internal override void OnHide(object? userData)
    {
        base.OnHide(userData);
        if (canvasGroup is { } group)
        {
            group.Alpha = 1f;
        }
        Node.LocalScale = Vector3.Zero;
    }

    /// <summary>Scales in, waits, rises to <see cref="pos"/>, fades out and closes, on the unscaled clock.</summary>
    public IEnumerator TipMoveGO()
    {
        var time = Engine.Time;
        var t = 0f;
        var s0 = Node.LocalScale;
        while (t < fScaleTime)
        {
            t += time.UnscaledDeltaTime;
            Node.LocalScale = s0 + ((Vector3.One - s0) * Math.Clamp(t / fScaleTime, 0f, 1f));
            yield return Wait.EndOfFrame;
        }
        yield return Wait.RealSeconds(0.3f);
        t = 0f;
        var p0 = Node.LocalPosition;
        while (t < fMoveTime)
        {
            t += time.UnscaledDeltaTime;
            Node.LocalPosition = p0 + ((pos - p0) * Math.Clamp(t / fMoveTime, 0f, 1f));
            yield return Wait.EndOfFrame;
        }
        var a0 = canvasGroup?.Alpha ?? 1f;
        Node.LocalPosition = pos;
        t = 0f;
        while (t < fAlphaTime)
        {
            t += time.UnscaledDeltaTime;
            if (canvasGroup is { } fading)
            {
                fading.Alpha = a0 * (1f - Math.Clamp(t / fAlphaTime, 0f, 1f));
            }
            yield return Wait.EndOfFrame;
        }
        if (canvasGroup is { } group)
        {
            group.Alpha = 0f;
        }
        Hide(null);
    }
}

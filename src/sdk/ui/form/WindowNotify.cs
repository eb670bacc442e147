using System.Collections;
using Vorn.Comp;
using Vorn.Engine;

namespace Vorn;

/// <summary>
/// Base of every pop-up: a dimming mask behind its content, a transparent click blocker in front of it while it
/// fades, a 0.3-second fade-in on opening and resuming, a 0.3-second fade-out before closing, and a close button.
/// </summary>
public abstract class WindowNotify : WindowLogic
{
    /// <summary>Fade in on opening and out on closing.</summary>
    public bool bFadeAlpha = true;

    // The alpha the last frame showed, so that only the frame a fade-out reaches nothing in is held.
    [NonSerialized]
    private float _alphaBefore;

    /// <summary>The dimming mask.</summary>
    protected MaskImage? maskDown;

    /// <summary>The click blocker, up while the pop-up fades.</summary>
    protected MaskImage? maskUp;

    /// <summary>A close was asked for and no opening has undone it.</summary>
    protected bool bClosing;

    /// <summary>The running fade-in, or null.</summary>
    protected Routine? openCoroutine;

    /// <summary>The running fade-out, or null.</summary>
    protected Routine? closeCoroutine;

    [NonSerialized]
    private object? _closeUserData;
    [NonSerialized]
    private bool _closeDestroy;

    /// <summary>The base set-up, then the two masks once.</summary>
    protected internal override void OnInit(object? userData)
    {
        base.OnInit(userData);
        maskDown ??= MaskImage.Create(Node);
        maskUp ??= MaskImage.Create(Node, new Color(0f, 0f, 0f, 0f), 32767);
    }

    internal override void OnOpen(object? userData)
    {
        MarkOpen(userData);
        bClosing = false;
        if (bFadeAlpha)
        {
            if (canvasGroup is { } group)
            {
                group.Alpha = 0f;
            }
            closeCoroutine = null;
            StopAllRoutines();
            openCoroutine = StartRoutine(OpenCo(FadeTime, userData));
        }
        OnShow(userData);
    }

    /// <inheritdoc />
    public override void Hide(object? userData) => Hide(userData, false);

    /// <summary>Fades out, then closes; without fading, or while paused (hidden), closes at once.</summary>
    public override void Hide(object? userData, bool bDestroy)
    {
        bClosing = true;
        if (!bFadeAlpha || !Node.ActiveInHierarchy)
        {
            base.Hide(userData, bDestroy);
            return;
        }
        openCoroutine = null;
        StopAllRoutines();
        _closeUserData = userData;
        _closeDestroy = bDestroy;
        closeCoroutine = StartRoutine(CloseCo(FadeTime, userData, bDestroy));
    }

    /// <summary>Hidden; a fade-out that the pause stops closes the pop-up at once instead.</summary>
    protected internal override void OnPause()
    {
        base.OnPause();
        if (bClosing && closeCoroutine is not null)
        {
            closeCoroutine = null;
            CloseNow(_closeUserData, _closeDestroy);
        }
    }

    /// <summary>While closing, nothing; otherwise visible again with a fresh fade-in from transparent.</summary>
    protected internal override void OnResume()
    {
        if (bClosing)
        {
            return;
        }
        Visible = true;
        if (canvasGroup is { } group)
        {
            group.Alpha = 0f;
        }
        StopRoutine(openCoroutine);
        StopRoutine(closeCoroutine);
        closeCoroutine = null;
        openCoroutine = StartRoutine(OpenCo(FadeTime, UseData<object>()));
    }

    /// <summary>The close button: <see cref="WindowLogic.Hide(object?)"/> with no data.</summary>
    public virtual void onClick_BtnClose() => Hide(null);

    /// <summary>
    /// The frame in which a fade-out reaches nothing is not drawn: the window closes only in the next, and that frame
    /// would show for a moment what lies under the pop-up before whatever its closing opens (the menu after a level's
    /// end). Only that one frame: a pop-up closed before it ever showed keeps the screen moving.
    /// </summary>
    protected override void OnLateUpdate()
    {
        var alpha = canvasGroup?.Alpha ?? 1f;
        if (closeCoroutine is not null && alpha <= 0f && _alphaBefore > 0f)
        {
            Node.Engine.Rendering.Hold(1);
        }
        _alphaBefore = alpha;
    }

    private IEnumerator OpenCo(float duration, object? userData)
    {
        maskUp?.Node.SetActive(true);
        if (canvasGroup is { } group)
        {
            yield return UIExtension.FadeToAlpha(group, 1f, duration);
        }
        LowerBlocker();
        bClosing = false;
        openCoroutine = null;
    }

    private IEnumerator CloseCo(float duration, object? userData, bool bDestroy)
    {
        if (maskUp is { } blocker && !blocker.Node.ActiveSelf)
        {
            blocker.Node.SetActive(true);
        }
        if (canvasGroup is { } group)
        {
            yield return UIExtension.FadeToAlpha(group, 0f, duration);
        }
        LowerBlocker();
        closeCoroutine = null;
        CloseNow(userData, bDestroy);
    }

    private void LowerBlocker()
    {
        if (maskUp is { } blocker)
        {
            blocker.Node.SetActive(false);
            blocker.UpdateZOrder();
        }
    }

    private void CloseNow(object? userData, bool bDestroy)
    {
        if (Form is { } form)
        {
            vorn.window.HideWindow(form, userData, bDestroy);
        }
    }
}

using System.Numerics;
using Vorn.Engine;

namespace VornCannon;

/// <summary>The patrol of the moving and the glass targets: to +distance in 1 s, to −distance in 2 s, back in 1 s, linear, forever.</summary>
internal static class PatrolTween
{
    /// <summary>Puts the body at its centre and starts the patrol; null without a body.</summary>
    public static Sequence? Start(Node? body, float distance)
    {
        if (body is null)
        {
            return null;
        }
        body.LocalPosition = Vector3.Zero;
        var sequence = Tweens.Sequence(body);
        sequence.Append(body.LocalMove(new Vector3(distance, 0, 0), 1f).SetEase(Ease.Linear));
        sequence.Append(body.LocalMove(new Vector3(-distance, 0, 0), 2f).SetEase(Ease.Linear));
        sequence.Append(body.LocalMove(Vector3.Zero, 1f).SetEase(Ease.Linear));
        sequence.SetLoops(-1);
        return sequence;
    }

    /// <summary>Stops the patrol where it is: the body's tweens and the sequence.</summary>
    public static void Stop(Node? body, Sequence? sequence)
    {
        if (body is not null)
        {
            body.Engine.Tweens.Kill(body);
        }
        sequence?.Kill();
    }
}

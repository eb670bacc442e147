using Vorn.Engine;

namespace Vorn.Comp;

/// <summary>Sits on a joystick's input area and passes the pointer's down, drag and up on to the joystick.</summary>
public sealed class JoystickInputHandler : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>The joystick fed.</summary>
    [NonSerialized]
    public Joystick? joystick;

    /// <inheritdoc />
    public void OnPointerDown(PointerEvent e) => joystick?.OnPointerDown(e);

    /// <inheritdoc />
    public void OnDrag(PointerEvent e) => joystick?.OnDrag(e);

    /// <inheritdoc />
    public void OnPointerUp(PointerEvent e) => joystick?.OnPointerUp(e);

    /// <summary>True: only fully opaque pixels of the area's image take the pointer; false: the whole rectangle does.</summary>
    public void SetIgnoreInvisibleAreaHItTest(bool value)
    {
        if (Node.GetComponent<Image>() is not { Sprite: { } sprite } image)
        {
            return;
        }
        var texture = sprite.Texture;
        if (texture.Pixels.Length < texture.Width * texture.Height * 4)
        {
            Log.Error("忽略透明区域点击检测需要该sprite设置为可读/写");
            return;
        }
        image.AlphaHitThreshold = value ? 1f : 0f;
    }
}

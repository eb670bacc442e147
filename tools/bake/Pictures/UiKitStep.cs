using VornCannon.Bake.Pictures.Kit;

namespace VornCannon.Bake.Pictures;

/// <summary>The UI kit: panels, ribbons, buttons, controls, list cells and small marks, under image/ui.</summary>
public sealed class UiKitStep : IBakeStep
{
    public string Name => "ui";

    public void Bake(string assets)
    {
        var folder = Path.Combine(assets, "image", "ui");
        Buttons.Bake(folder);
        Panels.Bake(folder);
        Controls.Bake(folder);
        Cells.Bake(folder);
        Marks.Bake(folder);
    }
}

using Vorn.Engine;

namespace Vorn.Comp;

/// <summary>Base of the widgets that show a level: a text colour, a sprite or a number of copies of a node.</summary>
public abstract class RenderLevelBase : BaseNode
{
    /// <summary>The level shown.</summary>
    public int iCurLv;

    /// <inheritdoc />
    public override bool isCheckNodeName => false;

    /// <summary>Sets the level and redraws.</summary>
    public void SetLv(int iLv)
    {
        iCurLv = iLv;
        UpdateView();
    }

    /// <summary>Draws the current level.</summary>
    public abstract void UpdateView();

    /// <summary>The node's path from the top of its tree, for error lines.</summary>
    protected string NodePath => vorn.ui.TNode.GetNodeChildPath(Node, null);

    /// <summary>A sprite for a level.</summary>
    [Serializable]
    public class RenderLevelImg_sprite
    {
        /// <summary>The level.</summary>
        public int lv = 1;

        /// <summary>The sprite.</summary>
        public Sprite? sprite;
    }

    /// <summary>A text colour for a level.</summary>
    [Serializable]
    public class RenderLevelColor_color
    {
        /// <summary>The level.</summary>
        public int lv = 1;

        /// <summary>The colour.</summary>
        public Color color = Color.White;

        /// <summary>Level 1 and white.</summary>
        public void Reset()
        {
            lv = 1;
            color = Color.White;
        }
    }

    /// <summary>A text colour and outline for a level.</summary>
    [Serializable]
    public class RenderLevelColor_colorAndOutLine
    {
        /// <summary>The level.</summary>
        public int lv = 1;

        /// <summary>The colour.</summary>
        public Color color = Color.White;

        /// <summary>The outline colour.</summary>
        public Color outLineColor = Color.White;

        /// <summary>The outline width.</summary>
        public float outLineSize;

        /// <summary>Level 1, white, a white outline of 0.5.</summary>
        public void Reset()
        {
            lv = 1;
            color = Color.White;
            outLineColor = Color.White;
            outLineSize = 0.5f;
        }
    }
}

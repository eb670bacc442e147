using System.Numerics;
using Vorn;
using Vorn.Engine;

namespace VornCannon;

/// <summary>
/// One card of the stage list: the level number, a progress bar, the hard mark and the reward-skin hint, on a face
/// that tells a passed, the current and a locked level apart. A tap on an unlocked card plays that level.
/// </summary>
public sealed class template_stage_render : BaseNode, IListViewItem
{
    /// <summary>Face of the current level.</summary>
    public Sprite? yellowSprite;

    /// <summary>Face of a passed level.</summary>
    public Sprite? greenSprite;

    /// <summary>Face of a locked level.</summary>
    public Sprite? graySprite;

    /// <summary>Level number of the card.</summary>
    [NonSerialized]
    public int iLevel;

    /// <summary>The row the card describes: its own, or a random one beyond the table.</summary>
    [NonSerialized]
    public cfg.LevelTable? table;

    /// <summary>Background of the progress bar; hidden on level 1.</summary>
    public Node? image_pregress_bg;

    /// <summary>The progress bar.</summary>
    public Node? image_pregress;

    /// <summary>The progress bar's fill.</summary>
    public Image? image_pregress_com;

    /// <summary>The hard-level mark.</summary>
    public Node? image_icon;

    /// <summary>The card face.</summary>
    public Image? image_stage;

    /// <summary>The level number.</summary>
    public Label? txt_stage;

    /// <summary>The running unlock animation.</summary>
    [NonSerialized]
    public Sequence? sequence;

    /// <summary>The reward-skin hint.</summary>
    public Node? Image_hint;

    /// <summary>Picture of the reward skin.</summary>
    public Image? Image_cannon;

    [NonSerialized]
    private Tween? _fill;

    /// <inheritdoc />
    protected override void VornOnEnabled() => vorn.events.On(message_key.stage_select_change, onStageSelectChange);

    /// <inheritdoc />
    protected override void VornOnDisabled()
    {
        vorn.events.Off(message_key.stage_select_change, onStageSelectChange);
        table = null;
    }

    /// <summary>The list gives the card a row.</summary>
    public void onUpdateItem(object row)
    {
        if (row is not template_stage_data data)
        {
            return;
        }
        iLevel = data.iLevel;
        Node.Name = iLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var levels = vorn.config.dData!.TbLevel;
        var rows = levels.DataList.Count;
        table = levels.GetOrDefault(iLevel) ?? levels.GetOrDefault(Engine.Random.Range(3, rows) - 1);
        var reward = table?.reward_cannon ?? 0;
        if (reward <= 0 || config_level.instance.IsOwned(reward))
        {
            Image_hint?.SetActive(false);
        }
        else
        {
            Image_hint?.SetActive(true);
            if (Image_cannon is not null)
            {
                vorn.image.SetImgForTarget(Image_cannon, skin_id.Picture(reward));
            }
        }
        updateView();
    }

    /// <summary>The list's index overload; cards are bound by row.</summary>
    public void onUpdateItem(int index)
    {
    }

    /// <summary>Draws the card for its level: face, progress and, right after an unlock, the unlock animation.</summary>
    public void updateView()
    {
        sequence?.Kill();
        sequence = null;
        if (iLevel <= 0)
        {
            return;
        }
        image_pregress_bg?.SetActive(true);
        if (table is null)
        {
            Node.SetActive(false);
            return;
        }
        if (txt_stage is not null)
        {
            txt_stage.Text = iLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (iLevel == 1)
        {
            image_pregress_bg?.SetActive(false);
        }
        image_icon?.SetActive(table.hard);
        var level = config_level.instance;
        var run = map_manager.instance;
        _fill?.Kill();
        _fill = null;
        if (level.unlock_level < iLevel)
        {
            SetFace(graySprite);
            image_pregress?.SetActive(false);
            return;
        }
        if (iLevel != level.cur_level)
        {
            SetFill(1f);
            SetFace(greenSprite);
        }
        else if (run.bNewLevel)
        {
            PlayUnlock();
        }
        else
        {
            SetFill(1f);
            SetFace(yellowSprite);
        }
        image_pregress?.SetActive(true);
    }

    /// <summary>Card tap: a locked level only tells the player to pass the one before.</summary>
    public void onClick_btn_image_stage()
    {
        if (config_level.instance.unlock_level < iLevel)
        {
            vorn.ui.Tip("ChallengePreLevel");
            return;
        }
        TrialData.instance.addPlayCount(_onClick_btn_start);
    }

    /// <summary>Plays the card's level: its own row, or a random row under its number beyond the table.</summary>
    public void _onClick_btn_start()
    {
        var level = config_level.instance;
        var rows = vorn.config.dData!.TbLevel.DataList.Count;
        if (rows < iLevel)
        {
            level.cur_level = Engine.Random.Range(3, rows);
            level.iMaxLevel = iLevel;
        }
        else
        {
            level.cur_level = iLevel;
            level.iMaxLevel = 0;
        }
        MyLayerMain.StartLevel();
    }

    private void onStageSelectChange(TEventArgs e) => updateView();

    private void PlayUnlock()
    {
        SetFill(0f);
        if (image_pregress_com is { } fill)
        {
            _fill = Tweens.Float(() => fill.FillAmount, v => fill.FillAmount = v, 1f, 0.8f, fill);
        }
        SetFace(graySprite);
        if (image_stage is not { } face)
        {
            return;
        }
        var faceNode = face.Node;
        sequence = Tweens.Sequence(faceNode);
        sequence.AppendInterval(0.6f)
            .Append(faceNode.LocalScaleTo(new Vector3(1.4f), 0.1f).SetEase(Ease.InCirc))
            .Append(faceNode.LocalScaleTo(Vector3.One, 0.2f).SetEase(Ease.InCirc));
        sequence.OnComplete(() =>
        {
            SetFace(yellowSprite);
            map_manager.instance.bNewLevel = false;
        });
        Node.SetAsLastSibling();
    }

    private void SetFill(float amount)
    {
        if (image_pregress_com is not null)
        {
            image_pregress_com.FillAmount = amount;
        }
    }

    private void SetFace(Sprite? sprite)
    {
        if (image_stage is not null)
        {
            image_stage.Sprite = sprite;
        }
    }
}

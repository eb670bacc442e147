using cfg;

namespace Vorn;

/// <summary>The lucky wheel: visible prizes per wheel, free spins, the draw and the payment of gold and diamond prizes.</summary>
public interface IModuleDialTurnCore
{
    /// <summary>Whether a row (by id) may be shown; null: every row may.</summary>
    Func<int, bool>? on_IsAddGrid_toDialTurn { get; set; }

    /// <summary>Turns a wheel's computed free state into the one used; null: the computed one.</summary>
    Func<int, bool, bool>? on_IsFree_Use { get; }

    /// <summary>Start of the wheel's current free-spin cooldown, seconds since 1970 UTC.</summary>
    long GetPreFreeTime(int typeID);

    /// <summary>The wheel's visible rows, at most one per slot (the module's own list).</summary>
    List<ModuleDialTrunTable> GetShowGroup(int typeID);

    /// <summary>The first visible row of a slot, or null.</summary>
    ModuleDialTrunTable? GetShowGroupById(int typeID, int iGroupId);

    /// <summary>Brings every wheel's stored free flag up to date.</summary>
    void onCheckFree();

    /// <summary>Whether a free spin is available.</summary>
    bool IsFree(int typeId);

    /// <summary>Free spins left: 0 or 1 on a timed wheel, the day's rest on a count wheel.</summary>
    int GetFreeCount(int typeId);

    /// <summary>The number of prizes won on the wheel.</summary>
    int GetDialCount(int typeId);

    /// <summary>The prize of the coming spin: a forced one, else a weighted draw; null when no row is visible.</summary>
    ModuleDialTrunTable? RandomReward(int typeId);

    /// <summary>Opens the wheel's window with the wheel id.</summary>
    void ShowDailTurn(int typeId);

    /// <summary>Pays a gold or diamond prize, counts the win and the spin of <paramref name="playMode"/> and saves.</summary>
    void GainRewardToBag(ModuleDialTrunTable? oRewardTable, int playMode);
}

using cfg;
using Vorn.Events;

namespace Vorn;

/// <summary>The inventory: item instances by id, added and cut by item id under each item's limits.</summary>
public interface IInsModule
{
    /// <summary>The constants.</summary>
    EnumInsType EventType { get; }

    /// <summary>Raised, in the caller's call, after every add.</summary>
    event EventHandler<InsChangeEventArgs> InsAddChangeEventHandler;

    /// <summary>Raised, in the caller's call, after every cut and deletion.</summary>
    event EventHandler<InsChangeEventArgs> InsCutChangeEvenHandler;

    /// <summary>Whether the item is of the type given, or with none, gold or diamonds; false for an unknown item.</summary>
    bool IsMoneyByItemId(string? sItemId, string? sType);

    /// <summary>Adds an amount of one item; false when nothing was entered.</summary>
    bool AddByItemId(string? sItemId, double iCount, object? userData);

    /// <summary>Adds every entry at once and opens <paramref name="sWindowName"/> with the merged changes; false when nothing was entered.</summary>
    bool AddByItemList(List<ItemIdAndCount>? lItem, string? sWindowName, object? otherData, bool pauseCoveredUIForm);

    /// <summary>Adds every entry, money when the wallet commits it; then opens the window and runs <paramref name="funAction"/>.</summary>
    void AddByItemList(List<ItemIdAndCount>? lItem, Action funAction, string? sWindowName, object? otherData, bool pauseCoveredUIForm);

    /// <summary>Removes an instance; false for a special id or an unknown one.</summary>
    bool Delete(string? sId, object? userData);

    /// <summary>Cuts an amount of one item; false, with the shortfall reaction, when the player has less.</summary>
    bool CutByItemId(string? sItemId, double iCount, object? userData);

    /// <summary>The instance with that id, its live count refreshed, or null.</summary>
    ModuleInsTable? Get(string? sId);

    /// <summary>Every instance but the three special ones, in order; the flag has no effect.</summary>
    List<ModuleInsTable> GetAll(bool bSpecial);

    /// <summary>The first instance whose item id is exactly this one, or null.</summary>
    ModuleInsTable? GetFirstByItemId(string? sItemId);

    /// <summary>The item's instances (for money those of its currency), in order, in a new list.</summary>
    List<ModuleInsTable> GetListByItemId(string? sItemId);

    /// <summary>How much more of the item fits; -1 without limit.</summary>
    double GetCanAddCount(string? sItemId);

    /// <summary>How much of the item can be cut.</summary>
    double GetCanCutCount(string? sItemId);

    /// <summary>Whether the player has the amount; otherwise the shortfall reaction runs.</summary>
    bool CheckInsEnough(string? sItemId, double iCount, string? sShowType, object? userData);

    /// <summary>The item's count: a balance, the ads switch (1 while off) or the sum of its instances.</summary>
    double GetCountByItemId(string? sItemId);
}

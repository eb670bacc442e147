namespace Vorn;

/// <summary>The gold and diamond wallet: the only place where the two balances change.</summary>
public interface IPayCommon
{
    /// <summary>The gold balance.</summary>
    double GetGold();

    /// <summary>The diamond balance.</summary>
    double GetDiamond();

    /// <summary>Adds gold when its add animation ends, then runs the end action; <paramref name="bNoClick"/> has no effect.</summary>
    void AddGold(double iCount, Action? funAnimEndCall, bool bNoClick);

    /// <summary>Adds diamonds when their add animation ends, then runs the end action.</summary>
    void AddDiamond(double iCount, Action? funAnimEndCall, bool bNoClick);

    /// <summary>Spends gold at once when the balance covers it; false changes nothing.</summary>
    bool ReduceGold(double iCount, string? sOperType);

    /// <summary>Sets the gold balance; false for a negative value.</summary>
    bool SetGold(double iCount);

    /// <summary>Spends diamonds at once when the balance covers them; false changes nothing.</summary>
    bool ReduceDiamond(double iCount, string? sOperType);
}

namespace Vorn;

/// <summary>
/// The wallet: gold and diamond balances in one stored record under "PayCommonData", written at once on every
/// change. Adds are committed when their add animation ends; spends at once.
/// </summary>
public sealed class PayCommon : ModuleAbstract, IPayCommon
{
    private const string OldGoldKey = "Pay_Gold";
    private const string OldDiamondKey = "Pay_Diamond";

    private readonly PartPayDiamond _partDiamond;
    private readonly PartPayGold _partGold;

    /// <summary>Loads or makes the record, then the diamond and the gold parts.</summary>
    public PayCommon()
    {
        initLocalData();
        _partDiamond = new PartPayDiamond(this);
        _partGold = new PartPayGold(this);
        bInitEnd = true;
    }

    /// <summary>The stored record.</summary>
    internal PayLocalData LocalData => getLocalStorage<PayLocalData>(true);

    /// <summary>Writes the record now.</summary>
    internal void Save() => ForceSaveData();

    /// <inheritdoc />
    protected override void onCheckLocalData()
    {
        if (ModuleStateStore.Find()?.GetObject<PayLocalData>(_sLocalStorageKey, null, false) is { } stored)
        {
            _dLocalStorage = stored;
            return;
        }
        var data = new PayLocalData { iMyGold = SDKConfig.instance.iGoldCount };
        if (HasEarlierRelease())
        {
            data.iMyGold = vorn.localStorage.GetObject<double>(OldGoldKey, (double)SDKConfig.instance.iGoldCount, false);
            data.iMyDiamond = vorn.localStorage.GetObject<double>(OldDiamondKey, 0d, false);
        }
        _dLocalStorage = data;
    }

    /// <inheritdoc />
    public double GetGold() => _partGold.GetGold();

    /// <inheritdoc />
    public double GetDiamond() => _partDiamond.GetDiamond();

    /// <inheritdoc />
    public void AddGold(double iCount, Action? funAnimEndCall, bool bNoClick) => _partGold.AddGold(iCount, null, funAnimEndCall, bNoClick);

    /// <inheritdoc />
    public void AddDiamond(double iCount, Action? funAnimEndCall, bool bNoClick) => _partDiamond.AddDiamond(iCount, null, funAnimEndCall, bNoClick);

    /// <inheritdoc />
    public bool ReduceGold(double iCount, string? sOperType) => _partGold.ReduceGold(iCount, sOperType);

    /// <inheritdoc />
    public bool SetGold(double iCount) => _partGold.SetGold(iCount);

    /// <inheritdoc />
    public bool ReduceDiamond(double iCount, string? sOperType) => _partDiamond.ReduceDiamond(iCount, sOperType);

    /// <inheritdoc />
    public override void Shutdown()
    {
        // An add still animating is committed while the record can still be written.
        ModuleEntry.Find<PayEffectCommon>()?.CommitPendingOnQuit();
        base.Shutdown();
    }

    // The earlier release kept gold under its own key; the key registry holds it in its prefixed form.
    private static bool HasEarlierRelease() =>
        ModuleStateStore.Find() is LocalStorageCommon storage && storage.lLocalStorageKeys.Contains(vorn.package.GetCurrentName() + "_" + OldGoldKey);

    /// <summary>The wallet's stored record.</summary>
    [Serializable]
    public sealed class PayLocalData
    {
        /// <summary>Diamond balance, a whole number.</summary>
        public double iMyDiamond;

        /// <summary>Gold balance, a whole number.</summary>
        public double iMyGold;

        /// <summary>A third balance, kept with the record; nothing reads it.</summary>
        public double iMyOtherMoney;
    }
}

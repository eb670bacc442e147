using cfg;

namespace Vorn;

public partial class InsModule
{
    /// <summary>
    /// Makes and stores an instance: with no id an automatic one ("auto_" and the counter); an existing id is returned
    /// unchanged; an amount of 0 or less removes the id and gives null.
    /// </summary>
    public ModuleInsTable? NewInstance(string sItemId, double iCount, string? sId)
    {
        var data = Data;
        if (sId is null)
        {
            sId = "auto_" + data.iNonDuplicateID;
            if (data.iNonDuplicateID == long.MaxValue)
            {
                vorn.log.Error("vorn.ins NewInstance iNonDuplicateID Reached MaxValue");
            }
            else
            {
                data.iNonDuplicateID++;
            }
        }
        else if (data.dInstance.TryGetValue(sId, out var existing))
        {
            return existing;
        }
        if (iCount <= 0)
        {
            data.dInstance.Remove(sId);
            return null;
        }
        var ins = new ModuleInsTable { id = sId };
        expand.InitInstance(ins, ItemRow(sItemId), iCount);
        data.dInstance[sId] = ins;
        return ins;
    }
}

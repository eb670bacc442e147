namespace Vorn;

// Finding the visible currency counter, for game code that flies coins to it.
public sealed partial class PayEffectCommon
{
    /// <summary>
    /// The first active counter inside an open window (top persistent, persistent, then scene group), else the last
    /// active counter anywhere in the loaded scenes, else null.
    /// </summary>
    public LayoutCoinAndDiamond? getLayoutCoinAndDiamond()
    {
        var found = new List<LayoutCoinAndDiamond>();
        foreach (var form in _windowCommon.GetAllLoadedWindowForms(true))
        {
            if (form.Logic is not { } logic)
            {
                continue;
            }
            found.Clear();
            logic.Node.GetComponentsInChildren(found);
            foreach (var counter in found)
            {
                if (counter.Enabled && counter.Node.ActiveInHierarchy)
                {
                    vorn.log.Dev("getLayoutCoinAndDiamond window name:{0},path:{1},layoutCoinAndDiamond name {2}", logic.Node.Name, form.Path, counter.Node.Name);
                    return counter;
                }
            }
        }
        found.Clear();
        foreach (var root in Engine.Engine.Current.Scenes.AllRoots())
        {
            root.GetComponentsInChildren(found);
        }
        for (var i = found.Count - 1; i >= 0; i--)
        {
            var counter = found[i];
            if (counter.Enabled && counter.Node.ActiveInHierarchy)
            {
                vorn.log.Dev("getLayoutCoinAndDiamond {0} -- {1}", counter.Node.Name, counter.Node.Name);
                return counter;
            }
        }
        return null;
    }
}

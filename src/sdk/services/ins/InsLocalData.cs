using cfg;

namespace Vorn;

public partial class InsModule
{
    /// <summary>The inventory's stored record.</summary>
    [Serializable]
    public class InsLocalData
    {
        /// <summary>The number of the next automatic instance id; 0 in a new record.</summary>
        public long iNonDuplicateID;

        /// <summary>Every instance the player owns, by id, in the order entered (kept across removals).</summary>
        public OrderedDictionary<string, ModuleInsTable> dInstance = [];

        /// <summary>Ids of the initial-instance rows already applied.</summary>
        public List<string> lInitInfo = [];
    }
}

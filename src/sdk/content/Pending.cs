namespace Vorn;

// Stand-ins until the framework core lands; removed on merge.
public interface IReference
{
    void Clear();
}

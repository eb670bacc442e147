using System.Collections;

namespace Vorn.Engine;

/// <summary>
/// The roots of the loaded scenes, in load order, then the kept nodes. A struct with a struct enumerator, so the
/// UI's every-frame walk over them allocates nothing; as an <see cref="IEnumerable{T}"/> it serves LINQ too.
/// </summary>
public readonly struct SceneRoots(List<Scene> loaded, Scene kept) : IEnumerable<Node>
{
    /// <summary>A walk over the roots that allocates nothing.</summary>
    public Enumerator GetEnumerator() => new(loaded, kept);

    IEnumerator<Node> IEnumerable<Node>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks scene by scene, the kept nodes last.</summary>
    public struct Enumerator(List<Scene> loaded, Scene kept) : IEnumerator<Node>
    {
        private int _scene;
        private int _root = -1;

        /// <summary>The root at the walk's position.</summary>
        public readonly Node Current => Roots(_scene)[_root];

        readonly object IEnumerator.Current => Current;

        /// <summary>Steps to the next root; false when the kept nodes are done.</summary>
        public bool MoveNext()
        {
            while (_scene <= loaded.Count)
            {
                if (++_root < Roots(_scene).Count)
                {
                    return true;
                }
                _scene++;
                _root = -1;
            }
            return false;
        }

        /// <summary>Goes back to before the first root.</summary>
        public void Reset() => (_scene, _root) = (0, -1);

        /// <summary>Holds nothing to free.</summary>
        public readonly void Dispose()
        {
        }

        private readonly List<Node> Roots(int scene) => scene < loaded.Count ? loaded[scene].RootList : kept.RootList;
    }
}

using Vorn.Engine;

namespace Vorn;

public sealed partial class LoadCommon
{
    /// <summary>The asset pool's record of one loaded asset (or asset array, or scene marker), filed under its path.</summary>
    public sealed class ResourceObject : ObjectBase
    {
        private LoadCommon? _loadCommon;

        /// <summary>The pool may release the record only while this is true.</summary>
        public bool bCustomCanReleaseFlag;

        /// <inheritdoc />
        public override bool CustomCanReleaseFlag => bCustomCanReleaseFlag;

        /// <summary>Takes a record from the reference pool and fills it.</summary>
        public static ResourceObject Create(string name, object target, LoadCommon? loader, bool bCustomCanReleaseFlag)
        {
            if (loader is null)
            {
                throw new ArgumentException("Resource loader is invalid.");
            }
            var record = ReferencePool.Acquire<ResourceObject>();
            record.Initialize(name, target);
            record._loadCommon = loader;
            record.bCustomCanReleaseFlag = bCustomCanReleaseFlag;
            return record;
        }

        /// <inheritdoc />
        public override void Clear()
        {
            base.Clear();
            _loadCommon = null;
            bCustomCanReleaseFlag = false;
        }

        /// <inheritdoc />
        public override void OnUnspawn()
        {
        }

        /// <inheritdoc />
        public override void Release(bool isShutdown)
        {
            var target = Target;
            _loadCommon?._assetToResourceMap.Remove(target);
            switch (target)
            {
                case SceneAsset:
                    return;
                case Node node when node.IsAlive:
                case Component component when component.IsAlive:
                    return;
                case Array:
                    ReleaseArray();
                    return;
                case Node or Component:
                    break;
                case not null when Engine.Engine.HasCurrent:
                    Engine.Engine.Current.Resources.Unload(Name);
                    return;
            }
            vorn.log.Dev("Asset Target is invalid. Name :" + Name);
        }

        // An array comes from a sheet at the path or from the files below it; the engine's resources hold neither
        // scene objects nor behaviours, so every element is forgotten.
        private void ReleaseArray()
        {
            if (!Engine.Engine.HasCurrent)
            {
                return;
            }
            var resources = Engine.Engine.Current.Resources;
            resources.Unload(Name);
            foreach (var path in AssetFiles.Paths(resources, Name))
            {
                resources.Unload(path);
            }
        }
    }

    /// <summary>Stands for one loaded scene in the asset pool.</summary>
    public sealed class SceneAsset
    {
    }
}

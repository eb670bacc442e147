using Vorn.Engine;

namespace Vorn;

public sealed partial class PrefabCommon
{
    /// <summary>Where a registered entity stands.</summary>
    public enum EntityStatus : byte
    {
        /// <summary>Not registered.</summary>
        Unknown = 0,
        /// <summary>Registered; its creation hook is about to run.</summary>
        WillInit = 1,
        /// <summary>Its creation hook has run.</summary>
        Inited = 2,
        /// <summary>Its show hook is about to run.</summary>
        WillShow = 3,
        /// <summary>Shown.</summary>
        Showed = 4,
        /// <summary>Its hide hook is about to run.</summary>
        WillHide = 5,
        /// <summary>Hidden.</summary>
        Hidden = 6,
        /// <summary>Its recycle hook is about to run.</summary>
        WillRecycle = 7,
        /// <summary>Back in the pool; its id is free.</summary>
        Recycled = 8,
    }

    /// <summary>One registered entity: its status and the entities attached to it.</summary>
    private sealed class EntityInfo : IReference
    {
        private IEntity? _oEntity;
        private EntityStatus _eStatus;
        private IEntity? _parentPrefab;
        private readonly List<IEntity> _lChildPrefab = [];

        public bool bDestroy;

        public IEntity Entity => _oEntity!;

        public EntityStatus Status
        {
            get => _eStatus;
            set => _eStatus = value;
        }

        public IEntity? ParentPrefab
        {
            get => _parentPrefab;
            set => _parentPrefab = value;
        }

        public int ChildPrefabCount => _lChildPrefab.Count;

        public static EntityInfo Create(IEntity? entity)
        {
            var info = ReferencePool.Acquire<EntityInfo>();
            info._oEntity = entity ?? throw new ArgumentException("Prefab is invalid.");
            info._eStatus = EntityStatus.WillInit;
            return info;
        }

        public IEntity? GetChildPrefab() => _lChildPrefab.Count > 0 ? _lChildPrefab[0] : null;

        public IEntity[] GetChildPrefabs() => [.. _lChildPrefab];

        public void AddChildPrefab(IEntity child)
        {
            if (_lChildPrefab.Contains(child))
            {
                throw new Exception("Can not add child Prefab which is already exist.");
            }
            _lChildPrefab.Add(child);
        }

        public void RemoveChildPrefab(IEntity child)
        {
            if (!_lChildPrefab.Remove(child))
            {
                throw new Exception("Can not remove child Prefab which is not exist.");
            }
        }

        public void Clear()
        {
            _oEntity = null;
            _parentPrefab = null;
            _eStatus = EntityStatus.Unknown;
            bDestroy = false;
            _lChildPrefab.Clear();
        }
    }

    /// <summary>The instance pool's record of one copy: the copy's scene object and the template it came from.</summary>
    public sealed class EntityInstanceObject : ObjectBase
    {
        private object? _prefabAsset;
        private PrefabCommon? _PrefabCommon;

        /// <summary>Takes a record from the reference pool for a copy of a template.</summary>
        public static EntityInstanceObject Create(string name, object? prefabAsset, object instance, PrefabCommon? prefabCommon)
        {
            if (prefabAsset is null || prefabCommon is null)
            {
                throw new ArgumentException("Prefab asset is invalid.");
            }
            var record = ReferencePool.Acquire<EntityInstanceObject>();
            record.Initialize(name, instance);
            record._prefabAsset = prefabAsset;
            record._PrefabCommon = prefabCommon;
            return record;
        }

        /// <inheritdoc />
        public override void Clear()
        {
            base.Clear();
            _prefabAsset = null;
            _PrefabCommon = null;
        }

        /// <summary>Hands the template back to the loader and destroys the copy.</summary>
        public override void Release(bool isShutdown)
        {
            if (_prefabAsset is not null)
            {
                _PrefabCommon?._loadCommon.UnloadAsset(_prefabAsset);
            }
            if (Target is Node { IsAlive: true } copy)
            {
                copy.Destroy();
            }
        }
    }

    /// <summary>The user data of one template load in flight.</summary>
    private sealed class ShowPrefabInfo : IReference
    {
        public int _iSerialId;
        public int _iEntityId;
        public object? _userData;
        public object? _otherData;
        public cfg.PrefabTable? _tableData;
        public Node? _parentTransform;

        public static ShowPrefabInfo Create(int serialId, int entityId, cfg.PrefabTable? row, Node? parentTransform, object? userData, object? otherData)
        {
            var info = ReferencePool.Acquire<ShowPrefabInfo>();
            (info._iSerialId, info._iEntityId, info._tableData, info._parentTransform) = (serialId, entityId, row, parentTransform);
            (info._userData, info._otherData) = (userData, otherData);
            return info;
        }

        public void Clear()
        {
            (_iSerialId, _iEntityId, _tableData, _parentTransform) = (0, 0, null, null);
            (_userData, _otherData) = (null, null);
        }
    }
}

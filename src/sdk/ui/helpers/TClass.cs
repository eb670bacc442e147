using System.Reflection;

namespace Vorn;

public static partial class vorn
{
    public static partial class ui
    {
        /// <summary>Per-class tables of instance methods and fields by name, for binding nodes and buttons by name.</summary>
        public static class TClass
        {
            private const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            private static Dictionary<string, bool>? _dSealedFun;
            private static readonly Dictionary<string, Dictionary<string, MethodInfo>> _dClassFuncs = [];
            private static readonly Dictionary<string, Dictionary<string, MethodInfo>> _dClassFuncsDepth = [];
            private static readonly Dictionary<string, Dictionary<string, FieldInfo>> _dClassFields = [];
            private static readonly Dictionary<string, Dictionary<string, FieldInfo>> _dClassFieldsDepth = [];

            /// <summary>The class's own methods copied into <paramref name="dMethods"/> (a new map when null).</summary>
            public static Dictionary<string, MethodInfo> GetMethodInfoDict(Type type, Dictionary<string, MethodInfo>? dMethods, bool bSDKSealed)
            {
                dMethods ??= [];
                foreach (var (name, method) in OwnMethods(type, bSDKSealed))
                {
                    dMethods[name] = method;
                }
                return dMethods;
            }

            /// <summary>The methods of the class and its bases below <paramref name="typeEnd"/>, a derived one replacing a base one; cached per class.</summary>
            public static Dictionary<string, MethodInfo> GetMethodInfoDepth(Type type, Type? typeEnd, Dictionary<string, MethodInfo>? dMethods, bool bSDKSealed)
            {
                var key = Key(type);
                if (_dClassFuncsDepth.TryGetValue(key, out var cached))
                {
                    return cached;
                }
                var table = _getMethodInfo(type, typeEnd, dMethods ?? [], bSDKSealed);
                _dClassFuncsDepth[key] = table;
                return table;
            }

            /// <summary>Fills the map from the bases first, then with the class's own methods.</summary>
            public static Dictionary<string, MethodInfo> _getMethodInfo(Type type, Type? typeEnd, Dictionary<string, MethodInfo> dMethods, bool bSDKSealed)
            {
                if (type.BaseType is { } parent && parent != typeEnd)
                {
                    _getMethodInfo(parent, typeEnd, dMethods, false);
                }
                return GetMethodInfoDict(type, dMethods, bSDKSealed);
            }

            /// <summary>The method of that name from the depth or the own table, or null.</summary>
            public static MethodInfo? GetMethodInfo(Type type, string sFunName, bool bDepth, Type? typeEnd)
            {
                var table = bDepth ? GetMethodInfoDepth(type, typeEnd, null, false) : OwnMethods(type, false);
                return table.GetValueOrDefault(sFunName);
            }

            /// <summary>The class's own fields copied into <paramref name="dFields"/> (a new map when null).</summary>
            public static Dictionary<string, FieldInfo> GetFieldInfoDict(Type type, Dictionary<string, FieldInfo>? dFields)
            {
                dFields ??= [];
                foreach (var (name, field) in OwnFields(type, dFields))
                {
                    dFields.TryAdd(name, field);
                }
                return dFields;
            }

            /// <summary>The fields of the class and its bases below <paramref name="typeEnd"/>, a base field winning; cached per class.</summary>
            public static Dictionary<string, FieldInfo> GetFieldInfoDepth(Type type, Type? typeEnd, Dictionary<string, FieldInfo>? dFields)
            {
                var key = Key(type);
                if (_dClassFieldsDepth.TryGetValue(key, out var cached))
                {
                    return cached;
                }
                var table = _getFieldInfoDepth(type, typeEnd, dFields ?? []);
                _dClassFieldsDepth[key] = table;
                return table;
            }

            /// <summary>Fills the map from the bases first, then with the class's own fields.</summary>
            public static Dictionary<string, FieldInfo> _getFieldInfoDepth(Type type, Type? typeEnd, Dictionary<string, FieldInfo> dFields)
            {
                if (type.BaseType is { } parent && parent != typeEnd)
                {
                    _getFieldInfoDepth(parent, typeEnd, dFields);
                }
                return GetFieldInfoDict(type, dFields);
            }

            /// <summary>The names of the engine callbacks that framework nodes declare and game classes may not declare again.</summary>
            public static Dictionary<string, bool> GetSDKSealedInfo()
            {
                if (_dSealedFun is null)
                {
                    _dSealedFun = [];
                    foreach (var method in typeof(BaseNodeIReference).GetMethods(Own))
                    {
                        _dSealedFun[method.Name] = true;
                    }
                }
                return _dSealedFun;
            }

            /// <summary>Forgets every class table; the sealed names stay.</summary>
            public static void Clear()
            {
                log.Info("TClass Clear");
                _dClassFuncs.Clear();
                _dClassFields.Clear();
                _dClassFieldsDepth.Clear();
                _dClassFuncsDepth.Clear();
            }

            /// <summary>Runs a public method of a class found by name: a static one directly, else on a new instance.</summary>
            public static object? DOClassMethod(string sClassName, string sMethod, object?[]? lParams)
            {
                var type = Type.GetType(sClassName);
                if (type is null)
                {
                    log.Error("类名为：" + sClassName + "不存在");
                    return null;
                }
                var method = type.GetMethod(sMethod);
                if (method is null)
                {
                    log.Error("类名为：" + sClassName + "的Init函数不存在");
                    return null;
                }
                try
                {
                    return method.Invoke(method.IsStatic ? null : Activator.CreateInstance(type), lParams);
                }
                catch (TargetInvocationException exception) when (exception.InnerException is not null)
                {
                    System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(exception.InnerException).Throw();
                    throw;
                }
            }

            private static string Key(Type type) => type.FullName ?? type.Name;

            private static Dictionary<string, MethodInfo> OwnMethods(Type type, bool bSDKSealed)
            {
                var key = Key(type);
                if (_dClassFuncs.TryGetValue(key, out var cached))
                {
                    return cached;
                }
                var sealedNames = bSDKSealed ? GetSDKSealedInfo() : null;
                var table = new Dictionary<string, MethodInfo>();
                foreach (var method in type.GetMethods(Own))
                {
                    if (sealedNames is not null && sealedNames.ContainsKey(method.Name))
                    {
                        log.Error(TString.format("{0} is sealed,can not override or new,please use VornOnCreate replace", key + ":" + method.Name));
                        continue;
                    }
                    table[method.Name] = method;
                }
                _dClassFuncs[key] = table;
                return table;
            }

            private static Dictionary<string, FieldInfo> OwnFields(Type type, Dictionary<string, FieldInfo> filling)
            {
                var key = Key(type);
                if (_dClassFields.TryGetValue(key, out var cached))
                {
                    return cached;
                }
                var table = new Dictionary<string, FieldInfo>();
                foreach (var field in type.GetFields(Own))
                {
                    if (table.ContainsKey(field.Name) || filling.ContainsKey(field.Name))
                    {
                        log.Error(TString.format("{0} 不能有多个。若一定要，请使用get函数或者重写函数等方法代替。", key + ":" + field.Name));
                        continue;
                    }
                    table[field.Name] = field;
                }
                _dClassFields[key] = table;
                return table;
            }
        }
    }
}

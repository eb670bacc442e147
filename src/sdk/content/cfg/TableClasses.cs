namespace cfg;

/// <summary>The table of file "tbimg": <see cref="ImgTable"/> rows by text id.</summary>
public sealed class TbImg(string json) : TableBase<string, ImgTable>(json, static row => row.id);

/// <summary>The table of file "tbaudio": <see cref="AudioTable"/> rows by text id.</summary>
public sealed class TbAudio(string json) : TableBase<string, AudioTable>(json, static row => row.id);

/// <summary>The table of file "tblanguage": <see cref="LanguageTable"/> rows by text id.</summary>
public sealed class TbLanguage(string json) : TableBase<string, LanguageTable>(json, static row => row.id);

/// <summary>The table of file "tbprefab": <see cref="PrefabTable"/> rows by text id.</summary>
public sealed class TbPrefab(string json) : TableBase<string, PrefabTable>(json, static row => row.id);

/// <summary>The table of file "tbwindow": <see cref="WindowTable"/> rows by text id.</summary>
public sealed class TbWindow(string json) : TableBase<string, WindowTable>(json, static row => row.id);

/// <summary>The table of file "tbmoudledialtrun": <see cref="ModuleDialTrunTable"/> rows by whole-number id.</summary>
public sealed class TbMoudleDialTrun(string json) : TableBase<int, ModuleDialTrunTable>(json, static row => row.id);

/// <summary>The table of file "tblevel": <see cref="LevelTable"/> rows by whole-number id.</summary>
public sealed class TbLevel(string json) : TableBase<int, LevelTable>(json, static row => row.id);

/// <summary>The table of file "tbshop": <see cref="ShopTable"/> rows by whole-number id.</summary>
public sealed class TbShop(string json) : TableBase<int, ShopTable>(json, static row => row.id);

/// <summary>The table of file "tbmoduleins": <see cref="ModuleInsTable"/> rows by text id.</summary>
public sealed class TbModuleIns(string json) : TableBase<string, ModuleInsTable>(json, static row => row.id);

/// <summary>The table of file "tbmoduleitem": <see cref="ModuleItemTable"/> rows by text id.</summary>
public sealed class TbModuleItem(string json) : TableBase<string, ModuleItemTable>(json, static row => row.id);

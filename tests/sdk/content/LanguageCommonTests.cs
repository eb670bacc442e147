/*
 * Checks how the language module settles on a language and turns a key into text, using the
 * shipped tables and a scripted host. Started puts the host's GetLanguage answer in place, loads
 * the tables and then raises vorn.bInitComplete, since lookups hand back the bare key until that
 * flag is set. Tests that need unusual rows write them straight into the loaded table's DataMap,
 * which the next lookup reads.
 */
using Vorn;

namespace VornSDK.Tests.Content;

public class LanguageCommonTests
{
    /// <summary>
    /// The reply has to be scripted before the tables load, so that it is there when the module
    /// first asks. It is a JSON array holding one string.
    /// </summary>
    private static ContentWorld Started(string? hostLanguage = null)
    {
        var world = new ContentWorld();
        if (hostLanguage is not null)
        {
            world.Host.Replies["GetLanguage"] = $"[\"{hostLanguage}\"]";
        }
        world.LoadTables();
        vorn.bInitComplete = true;
        return world;
    }

    [Fact]
    public void A_key_is_its_own_text_before_start_up_completes()
    {
        using var world = new ContentWorld();
        world.Host.Replies["GetLanguage"] = "[\"zh-CN\"]";
        world.LoadTables();
        vorn.bInitComplete = false;
        Assert.Equal("NoEnough", vorn.language.Get("NoEnough"));
        vorn.bInitComplete = true;
        Assert.Equal("数量不足", vorn.language.Get("NoEnough"));
    }

    /// <summary>
    /// The answer's region part picks the column, so pt-BR gives BR. The answer fr matches no
    /// column and ends at US by fallback, whereas es-US names US itself.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", "CN")]
    [InlineData("zh-TW", "TW")]
    [InlineData("pt-BR", "BR")]
    [InlineData("es-US", "US")]
    [InlineData("fr", "US")]
    public void The_language_is_the_first_code_in_the_host_answer(string answer, string expected)
    {
        using var world = Started(answer);
        Assert.Equal(expected, vorn.language.GetCustomLanguage());
    }

    [Fact]
    public void Unknown_codes_and_missing_texts_fall_back_to_us_then_the_key()
    {
        using var world = Started("ja-JP");
        var language = vorn.language;
        // Every shipped row has all columns, so the row without a Japanese text is made here.
        vorn.config.GetTable<cfg.TbLanguage>("language")!.DataMap["usOnly"] = new cfg.LanguageTable { id = "usOnly", CN = "中文", US = "English" };
        // The language is JP here and this row has no JP text, so the US text stands in; the next
        // key does have one and shows it.
        Assert.Equal("English", language.Get("usOnly"));
        Assert.Equal("足りません", language.Get("NoEnough"));
        // XX is no column at all, so the lookup goes to US just as for a missing text.
        language.SetCustomLanguage("XX");
        Assert.Equal("Not enough", language.Get("NoEnough"));
        Assert.Equal("Nobody's key", language.Get("Nobody's key"));
        Assert.Equal(string.Empty, language.Get(string.Empty));
    }

    [Fact]
    public void Rows_with_dash_or_empty_texts_and_line_breaks()
    {
        using var world = Started("zh-CN");
        var rows = vorn.config.GetTable<cfg.TbLanguage>("language")!.DataMap;
        // The dash is read as no text, so CN falls through to US. The JSON holds an escaped
        // backslash before the n, so the row carries two characters that must come out as one real
        // line break.
        rows["dash"] = cfg.LanguageTable.DeserializeLanguageTable("""{"id":"dash","CN":"-","US":"two\\nlines"}""");
        rows["blank"] = new cfg.LanguageTable { id = "blank", CN = "", US = "" };
        Assert.Equal("two\nlines", vorn.language.Get("dash"));
        Assert.Equal("blank", vorn.language.Get("blank"));
    }

    [Fact]
    public void Arguments_fill_placeholders_and_a_broken_text_shows_as_it_is()
    {
        using var world = Started("en-US");
        var rows = vorn.config.GetTable<cfg.TbLanguage>("language")!.DataMap;
        rows["pair"] = new cfg.LanguageTable { id = "pair", US = "%s of %s" };
        // The placeholder is never closed, so formatting fails; the caller gets the raw text and a
        // log entry instead of an exception.
        rows["broken"] = new cfg.LanguageTable { id = "broken", US = "Level {1" };
        Assert.Equal("3 of 10", vorn.language.Get("pair", 3, 10));
        Assert.True(((LanguageCommon)vorn.language).IsNeedParam("pair"));
        Assert.False(((LanguageCommon)vorn.language).IsNeedParam("NoEnough"));
        Assert.Equal("Level {1", vorn.language.Get("broken", 5));
        Assert.True(world.Logged("can't be formatted"));
    }

    [Fact]
    public void Switching_notifies_and_clearing_asks_the_host_again()
    {
        using var world = Started("ko-KR");
        var changes = 0;
        void OnChange() => changes++;
        LanguageCommon.OnLocalizeChange += OnChange;
        try
        {
            Assert.Equal("KR", vorn.language.GetCustomLanguage());
            vorn.language.SetCustomLanguage("CN");
            // Setting the same language again still notifies, hence two changes.
            vorn.language.SetCustomLanguage("CN");
            Assert.Equal(2, changes);
            world.Host.Replies["GetLanguage"] = "[\"it-IT\"]";
            // Null drops the chosen language, so the next read asks the host again and finds the
            // new reply: two questions in all, one for KR and one for IT.
            vorn.language.SetCustomLanguage(null);
            Assert.Equal("IT", vorn.language.GetCustomLanguage());
            Assert.Equal(2, world.Host.Functions.Count(f => f == "GetLanguage"));
        }
        finally
        {
            // The event is static, so a handler left on it would outlive this test.
            LanguageCommon.OnLocalizeChange -= OnChange;
        }
    }
}

/*
 * Runs the sheet fetches against a small HTTP server on the loopback address and checks the
 * tables, scripts and timestamps they leave on disk. The constructor points the endpoint setting
 * at the server; a test then builds a reply with Answer, hands it to Serve and calls the fetch,
 * which returns only when it is done. Serve has to come first, since nothing else would answer,
 * and it answers one request, so a second fetch needs a second Serve.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Corvelle.Core;

namespace Corvelle.Tests.Core;

public class SheetFetchTests
{
    /// <summary>
    /// The late start date goes into the timestamps the fetches write, which lets the tests compare
    /// them with fixed dates.
    /// </summary>
    private readonly TestGame game = TestGame.Start(new SteppingOptions { StartDate = new DateTime(2099, 1, 1) });
    private readonly TcpListener server = TestScope.Own(new TcpListener(IPAddress.Loopback, 0));
    /// <summary>
    /// The space in the key is there to show that it is escaped in the request.
    /// </summary>
    private readonly DocTemplate doc = new() { name = "Doc", key = "k y", Worksheets = [new WorksheetTemplate("Levels", 7)] };

    public SheetFetchTests()
    {
        // Port 0 lets the system choose a free port, so LocalEndpoint holds the real one only
        // after Start.
        server.Start();
        Persistence.generalPrefs.Set(Settings.EndpointKey, $"http://{server.LocalEndpoint}/proxy/");
        Reader.localizationPassword = "open sesame";
    }

    private static string TablePath => Path.Join(Reader.externalLocalizationDataPath, "Levels.json");

    private static string TimestampPath => Path.Join(Reader.externalLocalizationDataPath, Reader.LastLocFetchFilename);

    /// <summary>An answer whose first row gives the labels. Cells are split by "|"; an empty one has no value.</summary>
    /// <remarks>Built of JSON nodes: the serializer would keep what it learns of a type of this test for the whole run.</remarks>
    private static string Answer(params string[] rows) => "/*O_o*/\nrespond(" + new JsonObject
    {
        ["table"] = new JsonObject
        {
            ["cols"] = new JsonArray([.. rows[0].Split('|').Select(label => new JsonObject { ["label"] = label })]),
            ["rows"] = new JsonArray([.. rows.Skip(1).Select(row => new JsonObject { ["c"] = Cells(row) })]),
        },
    }.ToJsonString() + ");";

    /// <summary>
    /// An empty cell becomes a JSON null in the array, so the cells after it keep their columns.
    /// </summary>
    private static JsonArray Cells(string row) =>
        new([.. row.Split('|').Select(value => value == "" ? null : new JsonObject { ["v"] = value })]);

    /// <summary>Answers one request, and gives its head.</summary>
    private Task<string> Serve(string body, string status = "200 OK") => Task.Run(async () =>
    {
        using TcpClient client = await server.AcceptTcpClientAsync();
        using var reader = new StreamReader(client.GetStream());
        string head = "";
        // The head ends at the first empty line, or at null if the client hangs up.
        while (await reader.ReadLineAsync() is { Length: > 0 } line)
            head += line + "\n";
        // No length is sent: the body ends when the connection closes, which happens as the using
        // declarations run out.
        await client.GetStream().WriteAsync(Encoding.UTF8.GetBytes($"HTTP/1.0 {status}\r\n\r\n{body}"));
        return head;
    });

    [Fact]
    public async Task AWorksheetBecomesATable()
    {
        Settings.AddDoc(doc);
        // The first "a" is trimmed and then overruled by the last row, the note row is dropped,
        // and the curly apostrophe becomes a straight one. An empty Spanish cell takes the English
        // text, while an empty English one becomes CVNull.
        Task<string> request = Serve(Answer(
            "token|English|Spanish", " a |old|viejo", "//note|x|y", "b|it’s (here)|", "c||tres", "a|one|uno"));

        API.RetrievePublicSheetData(doc, retrievingDialogues: false);

        Assert.StartsWith("GET /proxy/tq?&tq=&key=k%20y&gid=7 ", await request);
        Assert.Contains("Authorization: open sesame\n", await request);
        // Reading and writing the JSON again removes differences of layout before the comparison.
        Assert.Equal(
            """{"a":["one","uno"],"b":["it's (here)","it's (here)"],"c":["CVNull","tres"]}""",
            Json.Serialize(Json.Deserialize(File.ReadAllText(TablePath))));
        Assert.True(Reader.IsTimestampMoreRecent(File.ReadAllText(TimestampPath), "2098/12/30, (00:00)"));
        // Rows are counted from the labels as 1 and without the note: the old a is 2, b is 3, c is
        // 4 and the second a is 5. That makes "uno" C5, and the Spanish text filled in from
        // English is found at C3.
        Assert.Equal(["B3", "C3"], API.FindCellsByContent("Doc", "it's (here)", "Levels").Select(cell => cell.key));
        Assert.Equal("C5", API.FindCellByContent("Doc", "c", "uno", 7)?.key);
        // "uno" stands in column C alone, so a search kept to column 1 finds nothing.
        Assert.Null(API.FindCellByContent("Doc", 1, "uno", 7));
    }

    [Theory]
    [InlineData("refused", "401")]
    [InlineData("no table", "no table")]
    [InlineData("silence", null)]
    [InlineData("no password", "Localization password is empty!")]
    [InlineData("unencrypted", "https")]
    public void AFailedFetchLeavesTheOldTableAndItsTimestamp(string trouble, string? warning)
    {
        Directory.CreateDirectory(Reader.externalLocalizationDataPath);
        File.WriteAllText(TablePath, "old table");
        File.WriteAllText(TimestampPath, "old time");
        var troubles = new Dictionary<string, Action>
        {
            ["refused"] = () => Serve(Answer("token|English", "a|b"), "401 Unauthorized"),
            ["no table"] = () => Serve("""respond({"status":"error"});"""),
            ["silence"] = () => Reader.MaxPolls = 2,
            ["no password"] = () => Reader.localizationPassword = "",
            ["unencrypted"] = () => Persistence.generalPrefs.Set(Settings.EndpointKey, "http://sheets.invalid"),
        };
        // Only the named trouble is set up. For "silence" no Serve runs, so the request gets no
        // answer and the fetch gives up after two polls. Plain http is accepted for the loopback
        // server but not for the other host.
        troubles[trouble]();

        API.RetrievePublicSheetData(doc, doc.Worksheets[0]);

        Assert.Equal(("old table", "old time"), (File.ReadAllText(TablePath), File.ReadAllText(TimestampPath)));
        Assert.True(warning is null || game.Messages(LogLevel.Warning).Exists(message => message.Contains(warning)));
    }

    [Fact]
    public void AWorksheetBecomesAScriptForEachOfferedLanguageAndIsWrittenOnce()
    {
        // Text before the first starred row is ignored, constants go to the top of the script,
        // "*Start*" opens a knot and "*later" a stitch. Italian and "../German" have text but must
        // leave no file.
        string answer = Answer(
            "English|Spanish|Italian|../German",
            "ignored|||",
            "*constants*|||",
            "CONST a = 1|||",
            "*Start*|||",
            "Wait… #1|Espera|x|x",
            "//note|nota||",
            "Only English|SKIP||",
            "*later|||");
        string folder = Reader.externalDialoguesDataPath;
        _ = Serve(answer);
        API.RetrievePublicSheetData(doc, retrievingDialogues: true);
        string english = File.ReadAllText(Path.Join(folder, "diaLevels_English.ink"));

        // GetFiles promises no order; ordinal sorting puts the capital L before the small d.
        Assert.Equal(
            ["LastInkFetch.txt", "diaLevels_English.ink", "diaLevels_Spanish.ink"],
            Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.True(Reader.GetDateTimeOfLocalizationText(english, out _));
        Assert.EndsWith("\n\nCONST a = 1\n\n\n=== Start ===\nWait... \\#1\n\nOnly English\n\n= later", english);
        // The last path written is the Spanish script. Its note leaves an empty line, but SKIP
        // leaves no line at all.
        Assert.EndsWith("=== Start ===\nEspera\n\n\n= later", File.ReadAllText(API.lastWrittenInkFilePath));

        // The clock moves on, so a script written again would carry another time and differ from
        // the first.
        game.StepBy(120);
        _ = Serve(answer);
        API.RetrievePublicSheetData(doc, retrievingDialogues: true, dialogueLanguages: [Language.English]);

        Assert.Equal(english, File.ReadAllText(API.lastWrittenInkFilePath));
        Assert.True(game.HasLogged("Levels_English has the same contents, skipping"));
        // Skipping the script still renews the fetch timestamp, which must now be later than the
        // one inside the script.
        Assert.True(Reader.IsTimestampMoreRecent(File.ReadAllText(Path.Join(folder, Reader.LastInkFetchFilename)), english));
    }

    /// <summary>
    /// The cell starts as C2. Letters with digits replace both parts and are put in capitals,
    /// digits alone replace the row, and a name that fits neither form changes nothing.
    /// </summary>
    [Theory]
    [InlineData("z9", "Z9")]
    [InlineData("AAB12", "AAB12")]
    [InlineData("7", "C7")]
    [InlineData("D", "C2")]
    [InlineData("D4x", "C2")]
    public void ACellTakesWhatItCanFromAName(string name, string result) =>
        Assert.Equal(result, new Cell(3, 2) { key = name }.key);

    [Fact]
    public void AFetchedTextIsInUseAtOnce()
    {
        _ = Serve(Answer("token|English", "pauseMenu.myLanguage|Fresh"));

        // Nothing is reloaded or stepped between this call and Get, so the fetch itself must put
        // the new text into use.
        CVString.FetchLocalization(CVString.LocalizationSheet.Strings, page: (int)LangSection.Translations);

        Assert.Equal("Fresh", CVString.Get("pauseMenu.myLanguage"));
    }
}

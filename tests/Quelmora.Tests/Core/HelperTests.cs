/*
 * Tests the game's small helpers one at a time: the event bus, web requests, time and name
 * formatting, circle geometry, curves, text effects and two interface parts. The constructor
 * starts a fresh game before each test, because many of these helpers need the running host, its
 * stage or its clock. Most tests compare results with values worked out by hand; the request test
 * runs a real local server beside the game's own stepped time.
 */
using System.Net.Sockets;

namespace Quelmora.Tests;

public class HelperTests : GameTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before every one of them.
    /// </summary>
    public HelperTests() => Start(Fresh);

    [Fact]
    public void TheBusCallsWhoeverListenedWhenTheTriggerBegan()
    {
        var calls = new List<string>();
        EventManager.StartListening<int>("Sample", First);
        EventManager.StartListening<int>("Sample", n => calls.Add($"second {n}"));
        EventManager.TriggerEvent("Sample", 1);
        EventManager.TriggerEvent("Sample", 2);

        // During the first trigger, First removes itself and adds a late listener, yet second
        // still runs and late does not. Both changes take effect from the next trigger.
        Assert.Equal(["first 1", "second 1", "second 2", "late 2"], calls);
        // An event is tied to the argument type of its listeners: triggering it without one fails
        // on the cast, and adding a listener of another shape is refused.
        Assert.Throws<InvalidCastException>(() => EventManager.TriggerEvent("Sample"));
        Assert.Throws<ArgumentException>(() => EventManager.StartListening("Sample", () => { }));

        void First(int n)
        {
            calls.Add($"first {n}");
            EventManager.StopListening<int>("Sample", First);
            EventManager.StartListening<int>("Sample", m => calls.Add($"late {m}"));
        }
    }

    [Theory]
    [InlineData("200 OK", true)]
    [InlineData("404 Not Found", false)]
    [InlineData(null, false)]
    public async Task ARequestSucceedsOnlyOnAGoodAnswerInTime(string? status, bool expected)
    {
        var cancel = TestContext.Current.CancellationToken;
        // Port 0 lets the system choose a free port, which LocalEndpoint reports once the server
        // has started.
        using var server = new TcpListener(System.Net.IPAddress.Loopback, 0);
        server.Start();
        // Bypassing any proxy keeps the request on the loopback address.
        Player.Host.Web = new SocketsHttpHandler { UseProxy = false };
        var request = new WebRequest($"http://{server.LocalEndpoint}/");
        bool? result = null;
        ApplicationManager.Instance.StartRoutine(WebUtil.DoServerRequest(request, usable => result = usable, 0.5f));

        // With a null status the connection is accepted but never answered, so only the time limit
        // can end the request.
        using var client = await server.AcceptTcpClientAsync(cancel);
        if (status != null)
        {
            await new StreamReader(client.GetStream()).ReadLineAsync(cancel);
            await client.GetStream().WriteAsync(System.Text.Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: 0\r\n\r\n"), cancel);
            // The answer arrives in real time while the limit runs in game time, so the test waits
            // for it here before letting the game's clock move.
            Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromMinutes(1)));
        }
        // Runs just past the 0.5 second limit, by which time the callback must have been called in
        // all three cases.
        Player.Wait(0.6);
        Assert.Equal(expected, result);
    }

    /// <summary>
    /// Hours do not wrap at a day: 26 × 3600 + 184 seconds reads 26:03:04. Below zero each part
    /// carries its own sign, so -65 becomes -1 minute and -5 seconds, and the countdown is due from
    /// 0 downwards.
    /// </summary>
    [Theory]
    [InlineData(26 * 3600 + 184, "26:03:04", false)]
    [InlineData(0, "00:00:00", true)]
    [InlineData(-65, "00:-01:-05", true)]
    public void CountdownsRunPastADayAndBelowZero(int seconds, string text, bool due) =>
        Assert.Equal((text, due), (Tool.CountDownString(Clock.Now.AddSeconds(seconds), out var update), update));

    /// <summary>
    /// Digits compare by value, so 2 precedes 10; with equal values the leading zero puts a01 after
    /// a1. Letters compare by code, which places B before a.
    /// </summary>
    [Theory]
    [InlineData("a2", "a10", -1)]
    [InlineData("a01", "a1", 1)]
    [InlineData("a10", "a10", 0)]
    [InlineData("B", "a", -1)]
    public void NaturalOrderComparesDigitRunsAsNumbers(string x, string y, int order) => Assert.Equal(order, new StringNumCompare().Compare(x, y));

    /// <summary>
    /// The circle covers 4 to 6 on the axis. A segment inside it keeps its own ends, and one that
    /// misses it on either side yields zero points.
    /// </summary>
    [Theory]
    [InlineData(0, 10, true, 4, 6)]
    [InlineData(4.5f, 5.5f, true, 4.5f, 5.5f)]
    [InlineData(7, 9, false, 0, 0)]
    [InlineData(1, 3, false, 0, 0)]
    public void ASegmentIsClippedToACircle(float from, float to, bool meets, float enters, float leaves)
    {
        var met = CircleUtils.IntersectionPoint(new Vector2(from, 0), new Vector2(to, 0), new Vector2(5, 0), 1, out var p1, out var p2);
        Assert.Equal((meets, enters, leaves), (met, p1.X, p2.X));
    }

    [Fact]
    public void CommonTangentsTouchBothCirclesAtRightAngles()
    {
        Vector2 first = new(1, 2), second = new(9, 5);
        var outer = CircleUtils.getCircleTangentPointOut(first, 1, second, 2)!.Select(point => point.AsVector2()).ToArray();
        var inner = CircleUtils.getCircleTangentPointIn(first, 1, second, 2)!;

        // The two methods order their points differently: outer tangents join 0 with 2 and 1 with
        // 3, inner ones 0 with 3 and 1 with 2.
        Assert.All([(outer[0], outer[2]), (outer[1], outer[3]), (inner[0], inner[3]), (inner[1], inner[2])], tangent =>
        {
            // A tangent is perpendicular to the radius at the point of contact, so the dot product
            // must be zero at both ends.
            Assert.Equal(0, Vector2.Dot(tangent.Item1 - first, tangent.Item2 - tangent.Item1), 0.001);
            Assert.Equal(0, Vector2.Dot(tangent.Item2 - second, tangent.Item2 - tangent.Item1), 0.001);
        });
    }

    [Fact]
    public void ASmoothPathPassesThroughItsAnchors()
    {
        Vector2[] anchors = [new(0, 0), new(3, -1), new(4, 5)];
        var path = GUIBezierPathTool.bezierPathForPoints(anchors, 10);

        // Two stretches of 10 steps plus the starting point make 21 points, with the anchors at 0,
        // 10 and 20.
        Assert.Equal(21, path.Length);
        Assert.Equal(anchors, path.Where((_, i) => i % 10 == 0));
    }

    [Fact]
    public void MeshEffectsColourAndRepeatEachGlyph()
    {
        var node = Stage.Root.Child("Sample");
        // Six vertices, two triangles, make up one glyph.
        var vertices = Enumerable.Repeat(new UiVertex(Vector2.Zero, Color.Red, 0), 6).ToList();
        var mesh = new TextMesh();
        mesh.AddTriangleStream(vertices);
        node.Add<TextGradient>().ModifyMesh(mesh);
        node.Add(new CircleOutline { circleCount = 0, firstSample = 1, effectColor = Color.Red }).ModifyMesh(mesh);
        mesh.GetTriangleStream(vertices);

        // The outline adds two shifted copies ahead of the original, which comes last and so is
        // drawn over them.
        Assert.Equal([new(0, 1), new(0, -1), Vector2.Zero], vertices.Chunk(6).Select(glyph => glyph[0].Position));
        // Skips the two copies of six vertices to read the gradient on the original glyph: pure
        // red has no green, so a 1 marks a vertex that the gradient has recoloured.
        Assert.Equal([1f, 1, 0, 0, 0, 1], vertices[12..].Select(vertex => vertex.Color.G));
    }

    [Fact]
    public void ADevelopmentButtonCyclesItsGroup()
    {
        // Clearing the saved choice makes the cycle begin from the unset state, so the first click
        // gives 0.
        Prefs.DeleteKey(Strategy.TestLeaderboard);
        var button = Stage.Root.Hud().Button("Group", Tone.Blue, 500, 150);
        button.Caption();
        button.Node.Add<StrategyRankBtn>();

        Assert.Equal([0, 1, -1], Enumerable.Range(0, 3).Select(_ =>
        {
            Player.Click("Group");
            return Strategy.leaderboardMode;
        }));
    }

    [Fact]
    public void ACarouselSnapsAfterThreeTenthsOfAnItem()
    {
        var view = Stage.Root.Hud().Child("Carousel").Sized(300, 200);
        var strip = view.Child("Strip").Sized(1000, 200);
        var carousel = view.Add(new DampScroll(strip, [.. Enumerable.Range(0, 10).Select(i => strip.Child("Item").At(100 * i, 0).Add<DampScrollItem>())]));

        Player.Host.Drag(new Vector2(330, 480), new Vector2(245, 480));
        Player.Wait(0.35);
        // Items lie 100 apart, so resting on index 2 puts the strip at exactly -200.
        Assert.Equal((2, -200), (carousel.index, strip.X));
    }
}

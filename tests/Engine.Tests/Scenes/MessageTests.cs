/*
 * Checks that a message sent by method name reaches the right objects of a three-level tree and no
 * others. Tree builds Root, Mid and Leaf, each with a Receiver that notes its owner's name on
 * every call, and All joins those notes. A test sends down, up or to one object and compares the
 * joined notes with the expected list, so a missing, extra or doubled delivery shows.
 */
using Ridgeback.Engine.Scenes;

namespace Ridgeback.Engine.Tests.Scenes;

public class MessageTests
{
    private sealed class Receiver : Behaviour
    {
        public readonly List<string> Got = new();
        /// <summary>
        /// The tests reach this method through the string "zoom", so a rename here would still
        /// compile but would break delivery.
        /// </summary>
        public void zoom() => Got.Add($"{Owner.Name}:zoom");
        public void Damage(float amount) => Got.Add($"{Owner.Name}:Damage {amount}");
    }

    /// <summary>
    /// Has no method of its own, so its owner carries a behaviour yet nothing that answers the
    /// message.
    /// </summary>
    private sealed class Bystander : Behaviour;

    private static (Ridgeback.Engine.Hosting.HeadlessHost, SceneObject root, SceneObject mid, SceneObject leaf) Tree()
    {
        SceneObject root = null!, mid = null!, leaf = null!;
        var host = SceneFixture.HostWith(s =>
        {
            root = s.CreateObject("Root");
            mid = s.CreateObject("Mid", root);
            leaf = s.CreateObject("Leaf", mid);
            foreach (var o in new[] { root, mid, leaf })
                o.Add(new Receiver());
        });
        return (host, root, mid, leaf);
    }

    /// <summary>
    /// Groups the notes by the order of the arguments, not by time of delivery, so the result can't
    /// show which object was called first.
    /// </summary>
    private static List<string> All(params SceneObject[] objs) =>
        objs.SelectMany(o => o.GetComponent<Receiver>()!.Got).ToList();

    [Theory]
    // kind, target, expected receivers
    [InlineData("send", "Mid", "Mid:zoom")]
    [InlineData("broadcast", "Mid", "Mid:zoom,Leaf:zoom")]
    [InlineData("upwards", "Mid", "Root:zoom,Mid:zoom")]
    [InlineData("broadcast", "Root", "Root:zoom,Mid:zoom,Leaf:zoom")]
    public void Named_messages_reach_the_object_its_children_or_its_parents(string kind, string target, string expected)
    {
        var (host, root, mid, leaf) = Tree();
        // A deconstructed local can't be declared with using, so this second name is what disposes
        // the host when the test ends.
        using var _h = host;
        var t = target == "Root" ? root : mid;
        var delivered = kind switch
        {
            "send" => t.SendMessage("zoom"),
            "broadcast" => t.BroadcastMessage("zoom"),
            _ => t.SendMessageUpwards("zoom"),
        };
        Assert.True(delivered);
        // Both sides are sorted, so a row fixes who received the message and how often, but not
        // the order.
        Assert.Equal(expected.Split(',').OrderBy(x => x), All(root, mid, leaf).OrderBy(x => x));
    }

    [Fact]
    public void A_message_carries_its_argument()
    {
        var (host, root, mid, leaf) = Tree();
        using var _h = host;
        leaf.SendMessage("Damage", 25f);
        Assert.Equal(["Leaf:Damage 25"], All(root, mid, leaf));
    }

    [Fact]
    public void A_missing_receiver_is_fine_unless_required()
    {
        SceneObject lonely = null!;
        using var host = SceneFixture.HostWith(s => (lonely = s.CreateObject("Lonely")).Add(new Bystander()));
        Assert.False(lonely.SendMessage("doRetract"));
        // The empty log here shows that the line found below comes from the second, required send.
        Assert.Empty(host.LogLines.Lines);
        Assert.False(lonely.SendMessage("doRetract", requireReceiver: true));
        Assert.Contains(host.LogLines.Lines, l => l.Contains("doRetract") && l.Contains("no receiver"));
    }

    [Fact]
    public void Hidden_objects_receive_nothing()
    {
        var (host, root, mid, leaf) = Tree();
        using var _h = host;
        leaf.SetActive(false);
        root.BroadcastMessage("zoom");
        Assert.Equal(["Root:zoom", "Mid:zoom"], All(root, mid, leaf));
    }
}

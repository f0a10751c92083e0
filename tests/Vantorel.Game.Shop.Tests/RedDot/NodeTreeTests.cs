using System.Text;
using Vantorel.Core.Events;
using Vantorel.RedDot;
using Vantorel.RedDot.Listeners;
using Vantorel.RedDot.Nodes;
using Vantorel.UI.Buttons;

namespace Vantorel.Tests.RedDot;

public class NodeTreeTests : GameTest
{
    private const int Changed = 777;

    [Theory]
    [InlineData("0", "1", true, "0")]
    [InlineData("0", "00", false, "00")]
    [InlineData("10", "01", true, "10")]
    [InlineData("19", "1", false, "1")]
    [InlineData("x", "1", true, "x")]
    [InlineData("", "0", true, "")]
    [InlineData("1", "", false, "")]
    public void Only_a_digit_that_rose_is_new(string seen, string built, bool isNew, string seenAfter)
    {
        var node = new FixedNode { Digits = built };
        node.SetVersion(seen);
        node.Build();
        Assert.Equal((isNew, seenAfter), (node.NewVersionAvailable, node.Version));
    }

    [Fact]
    public void A_click_clears_every_view_of_its_node_but_not_the_parent()
    {
        Content["Dots.yaml"] = $$"""
            !Table
            Child: !FixedNode {}
            Parent: !UNode { childs: [./Child] }
            Views:
              children:
                view${n}:
                  each: n in 0..2
                  ButtonBase: {}
                  UIntListener: { eventChanels: [{{Changed}}] }
                  UNoti: { node: "=n < 2 ? 'Dots/Child' : 'Dots/Parent'", button: ., listeners: [.] }
            """;
        Restart();
        var views = Assets.Load<SceneObject>("Dots/Views").Copy().GetAllInChildren<UNoti>();
        Step();

        Show("1");
        Assert.Equal([true, true, true], views.Select(view => view.Active));
        views[0].Object.Require<ButtonBase>().InvokeOnClick();
        Assert.Equal([false, false, true], views.Select(view => view.Active));

        Show("0");
        Assert.Equal([false, false, false], views.Select(view => view.Active));
        Show("1");
        Assert.Equal([true, true, true], views.Select(view => view.Active));

        static void Show(string digits)
        {
            Assets.Load<FixedNode>("Dots/Child").Digits = digits;
            EventDispatcher.Instance.Dispatch(Changed);
        }
    }

    [Fact]
    public void A_view_moved_to_another_node_follows_only_that_one()
    {
        var (first, second) = (new FixedNode { Digits = "1" }, new FixedNode { Digits = "0" });
        var views = new[] { View(first), View(first) };
        Step();
        var builds = 0;
        second.AddBuildCallback(() => builds++);

        views[0].ChangeNode(second);
        views[0].ChangeNode(second);
        Assert.Equal((1, false, true), (builds, views[0].Active, views[1].Active));

        second.Digits = "1";
        first.Digits = "0";
        second.Build();
        first.Build();
        Assert.Equal((true, false), (views[0].Active, views[1].Active));

        views[0].Object.DestroyNow();
        (first.Digits, second.Digits) = ("1", "11");
        second.Build();
        first.Build();
        Assert.Equal((false, true), (views[0].Active, views[1].Active));

        static UNoti View(UNode node)
        {
            var view = new SceneObject("view").Add<UNoti>();
            view.node = node;
            view.notiGraphic.graphic = new SceneObject("dot");
            view.CheckToShow();
            view.OnNodeBuild();
            return view;
        }
    }

    [Theory]
    [InlineData(new int[0], 7, 1)] // no list lets every change through
    [InlineData(new[] { 7 }, 7, 0)] // the listed items are passed over
    [InlineData(new[] { 7 }, 8, 1)]
    public void An_inventory_listener_passes_over_the_items_it_lists(int[] items, int changed, int calls)
    {
        var listener = new SceneObject("listener").Add<UInventoryListener>();
        listener.items = items;
        var heard = 0;
        void Count() => heard++;
        listener.Register(Count);
        listener.Register(Count); // the same view once only
        Step();

        EventDispatcher.Instance.Dispatch(new EventKey.InventoryChange(default, changed, 1));
        Assert.Equal(calls, heard);
    }

    [Fact]
    public void Seen_marks_load_by_tree_id_and_position()
    {
        var data = new UNodeData
        {
            trees = [new() { id = "a", nodes = [new(), new()] }, new() { id = "b", nodes = [new()] }],
        };
        data.trees[1].nodes[0].SetVersion("1");

        data.LoadFromJson("""{"d":[{"i":"B","d":["5"]},{"i":"a","d":["101"]}]}""");
        Assert.Equal("""{"d":[{"i":"a","d":["101","0"]},{"i":"b","d":["0"]}]}""", data.SaveToJson());
    }

    [Fact]
    public void Every_kind_of_dot_reaches_a_home_tab_and_every_node_there_keeps_its_seen_mark()
    {
        string[] tabs = ["PlayTab", "ShopTab", "HangarTab", "MissionsTab", "ChestsTab"];
        var below = new HashSet<UNode>();
        var waiting = new Stack<UNode>(tabs.Select(tab => Assets.Load<UNode>($"RedDot/Home/{tab}")));
        while (waiting.TryPop(out var node))
            if (below.Add(node))
                foreach (var child in node.childs)
                    waiting.Push(child);

        var kinds = typeof(UNode)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(UNode)) && !type.IsAbstract)
            .Except([typeof(SkinNode)]); // no digits
        Assert.Empty(kinds.Where(kind => !below.Any(node => node.GetType() == kind)).Select(kind => kind.Name));
        var saved = GameResource.UNodeData.trees.SelectMany(tree => tree.nodes).ToHashSet();
        Assert.Empty(below.Where(node => !saved.Contains(node)).Select(node => node.AssetName));
    }

    public sealed class FixedNode : UNode
    {
        public string Digits { get; set; } = "0";

        protected override void OnBuild(StringBuilder builder) => builder.Append(Digits);
    }
}

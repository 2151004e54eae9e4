/*
 * Checks that a button wired through Call both runs the operation on a click and records it as
 * component, method name and argument. The constructor builds a one-object scene holding a Button
 * and a Counter, and each test then wires and presses that button directly. Counter writes to the
 * same journal the test reads, so the run order can be compared with the recorded order.
 */
using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Engine.Tests.Core;

/// <summary>A button keeps a record of each operation it is wired to, beside the listener that runs it.</summary>
public sealed class ButtonCallTests
{
    private readonly List<string> _journal = [];
    private Button _button = null!;
    private Counter _counter = null!;

    public ButtonCallTests()
    {
        // The fixture is disposed when the constructor returns, which only verifies the error log;
        // the tests go on using the two components afterwards.
        using var f = new EngineFixture().WithScene(0, s =>
        {
            var obj = s.CreateRoot("Button");
            _button = obj.AddComponent<Button>();
            _counter = obj.AddComponent(new Counter(_journal));
        }).Start();
        f.Driver.Frame();
    }

    [Fact]
    public void Calls_are_recorded_in_press_order_and_a_press_runs_them_so()
    {
        _button.Call(_counter.Bump).Call(_counter.Add, 3).Call(_counter.Say, "go");
        _button.OnClick(() => _journal.Add("bare"));

        Assert.Equal(
            [new ButtonCall(_counter, nameof(Counter.Bump), null), new ButtonCall(_counter, nameof(Counter.Add), 3), new ButtonCall(_counter, nameof(Counter.Say), "go")],
            _button.Calls);
        // OnClick adds a listener but no record, hence four listeners against three calls.
        Assert.Equal(4, _button.Listeners.Count);

        Assert.True(_button.Click());
        Assert.Equal(["bump", "add 3", "say go", "bare"], _journal);
    }

    public static TheoryData<string> Unnamed => ["lambda", "lambda of the component", "static", "not a component", "two at once"];

    [Theory]
    [MemberData(nameof(Unnamed))]
    public void An_operation_the_record_could_not_name_is_refused(string kind)
    {
        // The lambda captures this local, so its delegate target is a closure object and not the
        // component.
        var counter = _counter;
        var operation = kind switch
        {
            "lambda" => () => counter.Bump(),
            "lambda of the component" => _counter.Lambda,
            "static" => Counter.Reset,
            "not a component" => _journal.Clear,
            _ => (Action)_counter.Bump + _counter.Bump,
        };

        Assert.Throws<ArgumentException>(() => _button.Call(operation));
        // A refused operation must leave no trace: a listener without its record would run unseen
        // by Calls.
        Assert.Empty(_button.Listeners);
        Assert.Empty(_button.Calls);
    }

    private sealed class Counter(List<string> journal) : Component
    {
        public void Bump() => journal.Add("bump");

        public void Add(int n) => journal.Add("add " + n);

        public void Say(string word) => journal.Add("say " + word);

        public static void Reset() { }

        /// <summary>Made on the component itself, so only its made-up name gives it away.</summary>
        public Action Lambda => () => Bump();
    }
}

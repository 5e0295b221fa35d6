/*
 * Checks the event bus and the scheduler, mainly what survives a failing callback. Both tests
 * plant a callback that throws, look at what the others still do, and then claim the logged error
 * with ExpectError.
 */
namespace Numora.Tests.CoreTests;

public sealed class EventTests
{
    [Fact]
    public void ANodeListensOnlyWhileEnabledEvenBehindAListenerThatThrows()
    {
        using var game = TestGame.AtHome();
        int heard = 0;
        var node = new Node();
        // The node is in no scene yet, so the listener that throws is subscribed ahead of it.
        node.Listen(EvtType.GiftAvailable, () => heard++);
        EventBusManager.subscribe(EvtType.GiftAvailable, () => throw new InvalidOperationException("Broken listener"));

        // Adding and enabling the node let it hear the next event; disabling and destroying it do
        // not, which gives 1, 1, 2, 2.
        Action[] changes = [() => Scenes.Active!.Add(node), () => node.Active = false, () => node.Active = true, node.Destroy];
        Assert.Equal([1, 1, 2, 2], changes.Select(change =>
        {
            change();
            EventBusManager.publishEvent(EvtType.GiftAvailable);
            return heard;
        }));
        game.ExpectError("Broken listener");
    }

    [Fact]
    public void TheSchedulerOutlivesScenesAndDropsWhatThrows()
    {
        using var game = TestGame.AtHome();
        SchedulerManager scheduler = SchedulerManager.instance;
        int repeats = 0;
        List<DateTime> chained = [];
        // It falls due every 2 seconds, and the third run throws. Nearly 19 seconds are run, so a
        // count of 3 means it was dropped.
        scheduler.addNewEvent(() => _ = ++repeats < 3 ? 0 : throw new InvalidOperationException("Third run"), 2, repeatIt: true);
        scheduler.addNewEvent(
            () =>
            {
                chained.Add(Clock.Now);
                scheduler.addNewEvent(() => chained.Add(Clock.Now), 0, repeatIt: false);
            },
            4,
            repeatIt: false);

        Scenes.Reload();
        game.Run(3.9f);
        Assert.Empty(chained);
        game.Run(15);

        game.ExpectError("Third run");
        Assert.Equal(3, repeats);
        // The inner event has a delay of 0 and must run at the very time of the outer one. Two
        // entries also show that neither repeated.
        Assert.Equal([chained[0], chained[0]], chained);
    }
}

/*
 * Gathers the pairs noted during a step, then compares them with those of the step before. Report
 * comes after the step's notes: it raises exits first, then enters and stays, and swaps the two
 * sets for the next step. Each event goes to both sides, with the normal turned for the second.
 */
namespace Sentrix.Engine;

/// <summary>Compares what touches in this step with the last, and raises enter, stay and exit.</summary>
sealed class Touches
{
    const int Room = 512;

    readonly record struct Touch(Collider A, Collider B, int IdA, int IdB, bool IsTrigger, Gap Gap)
    {
        public (int, int) Key => IdA < IdB ? (IdA, IdB) : (IdB, IdA);
    }

    List<Touch> now = new(Room), before = new(Room);
    HashSet<(int, int)> keysNow = new(Room), keysBefore = new(Room);

    public void Note(Collider a, Collider b, in Gap gap)
    {
        // The Ids are copied because a collider's own changes when it is switched off; on again,
        // it has a new key, so the old touch exits and a new one enters.
        var touch = new Touch(a, b, a.Id, b.Id, a.IsTrigger || b.IsTrigger, gap);
        // The key is sorted, so a pair noted from both sides counts once, with the first gap.
        if (keysNow.Add(touch.Key)) now.Add(touch);
    }

    public void Report()
    {
        foreach (var touch in before)
        {
            if (keysNow.Contains(touch.Key) || !touch.A.IsAlive() || !touch.B.IsAlive()) continue;

            Raise(touch, touch.IsTrigger ? Callbacks.TriggerExit : Callbacks.ContactExit);
        }

        var kept = 0;
        for (var i = 0; i < now.Count; i++)
        {
            var touch = now[i];
            var stays = keysBefore.Contains(touch.Key);

            // An earlier callback may have switched one off: a body that has just been destroyed touches nothing else.
            var stillOn = touch.A.Id == touch.IdA && touch.B.Id == touch.IdB;
            // A touch from the step before is kept even when one side is off, so the next report
            // can raise its exit; a new one is dropped and raises nothing.
            if (stillOn || stays) now[kept++] = touch;
            if (!stillOn) continue;

            if (touch.IsTrigger) Raise(touch, stays ? Callbacks.TriggerStay : Callbacks.TriggerEnter);
            else Raise(touch, stays ? Callbacks.ContactStay : Callbacks.ContactEnter);
        }

        now.RemoveRange(kept, now.Count - kept);
        (now, before, keysNow, keysBefore) = (before, now, keysBefore, keysNow);
        now.Clear();
        keysNow.Clear();
    }

    static void Raise(in Touch touch, Callbacks callback)
    {
        Raise(new Contact(touch.B, touch.A, touch.Gap.Point, touch.Gap.Normal), touch.IsTrigger, callback);
        Raise(new Contact(touch.A, touch.B, touch.Gap.Point, -touch.Gap.Normal), touch.IsTrigger, callback);
    }

    static void Raise(in Contact contact, bool isTrigger, Callbacks callback)
    {
        var own = contact.Own.Entity;
        var carrier = contact.Own.Body?.Entity;
        Send(own, contact, isTrigger, callback);
        // The body's entity hears it too, but not twice when the collider sits on it.
        if (carrier is not null && carrier != own) Send(carrier, contact, isTrigger, callback);
    }

    static void Send(Entity receiver, in Contact contact, bool isTrigger, Callbacks callback)
    {
        if (isTrigger) receiver.Send(callback, contact.Other);
        else receiver.Send(callback, contact);
    }
}

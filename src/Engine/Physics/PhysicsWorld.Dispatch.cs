/*
 * Turns what one physics step recorded into behaviour callbacks. Dispatch has FindCollisionEntries
 * compare the step's contact records with the pairs remembered in _touching, then compares this
 * step's trigger pairs with the previous ones, and sends each message through Notify to
 * NotifyObject. It has to run after the step has filled the contact records and trigger lists, and
 * before BeginStep resets the records. Collision messages travel in the shared _collision, which
 * must be set before Notify is called.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Dynamics;

namespace DashDerby.Engine;

internal sealed partial class PhysicsWorld
{
    const int TriggerEnter = 0, TriggerExit = 1, CollisionEnter = 2;

    /// <summary>After the step: trigger exits, trigger entries, then collision entries, each to both sides.</summary>
    void Dispatch()
    {
        FindCollisionEntries();

        for (int i = 0; i < _triggersPrev.Count; i++)
        {
            var p = _triggersPrev[i];
            if (!_triggerKeysNow.Contains(p.Key)) NotifyBoth(TriggerExit, p.Trigger, p.Other);
        }
        for (int i = 0; i < _triggersNow.Count; i++)
        {
            var p = _triggersNow[i];
            if (!_triggerKeysPrev.Contains(p.Key)) NotifyBoth(TriggerEnter, p.Trigger, p.Other);
        }
        (_triggersPrev, _triggersNow) = (_triggersNow, _triggersPrev);
        (_triggerKeysPrev, _triggerKeysNow) = (_triggerKeysNow, _triggerKeysPrev);
        // After the swap these hold the older pairs; they are emptied so that the next step starts
        // with none.
        _triggersNow.Clear();
        _triggerKeysNow.Clear();

        for (int i = 0; i < _entries.Count; i++)
        {
            ref var r = ref _contacts[_entries[i]];
            _pointScratch[0] = r.P0; _pointScratch[1] = r.P1; _pointScratch[2] = r.P2; _pointScratch[3] = r.P3;
            var points = _pointScratch.AsSpan(0, r.Count);
            _collision.Set(r.B, r.RelativeVelocity, points);
            Notify(r.A, CollisionEnter, r.B);
            // RelativeVelocity is A's velocity minus B's, so B's side gets it negated. Both calls
            // refill the same _collision object.
            _collision.Set(r.A, -r.RelativeVelocity, points);
            Notify(r.B, CollisionEnter, r.A);
        }
        _entries.Clear();
    }

    /// <summary>Compares this step's pairs with the remembered ones; a pair that starts touching becomes an entry.</summary>
    void FindCollisionEntries()
    {
        _entries.Clear();
        for (int i = 0; i < _contactCount; i++)
        {
            ref var r = ref _contacts[i];
            ref var t = ref CollectionsMarshal.GetValueRefOrAddDefault(_touching, Key(r.A, r.B), out bool known);
            if (!known) { t.A = r.A; t.B = r.B; }
            bool wasNear = known && t.LastSeen == _stepIndex - 1;
            t.LastSeen = _stepIndex;
            // Approach is kept as t.A minus t.B, because the same pair can arrive in either order
            // on different steps.
            if (!r.Touching) { t.Approach = SameOrder(t, r) ? r.RelativeVelocity : -r.RelativeVelocity; continue; }
            t.LastTouched = _stepIndex;
            if (t.Touched) continue;
            t.Touched = true;
            // A pair near at step 10 closing at 8 m/s may be slowed to 1 m/s by the solver when it
            // touches at step 11; the entry then reports 8.
            if (wasNear) r.RelativeVelocity = SameOrder(t, r) ? t.Approach : -t.Approach;
            _entries.Add(i);
        }
        foreach (var pair in _touching)
        {
            var t = pair.Value;
            // With ApartSteps at 3, a pair last touched at step 20 is left alone up to step 23 and
            // loses Touched at step 24, unless both bodies rest.
            if (t.LastTouched >= _stepIndex - ApartSteps) continue;
            if (t.Touched && t.A.Shapes.Count > 0 && t.B.Shapes.Count > 0 && Resting(BodyOf(t.A)) && Resting(BodyOf(t.B)))
            {
                // Sleeping bodies are not tested; a resting pair stays in contact.
                ref var kept = ref CollectionsMarshal.GetValueRefOrNullRef(_touching, pair.Key);
                kept.LastTouched = kept.LastSeen = _stepIndex;
                continue;
            }
            // Dictionary allows Remove during foreach, and a write through a value ref does not
            // disturb the enumeration. A pair that is still near keeps its record and Approach.
            if (t.LastSeen < _stepIndex - ApartSteps) _touching.Remove(pair.Key);
            else if (t.Touched) CollectionsMarshal.GetValueRefOrNullRef(_touching, pair.Key).Touched = false;
        }
    }

    static bool SameOrder(in Touch t, in ContactRecord r) => t.A == r.A;

    static bool Resting(RigidBody? body) => body is not null && (body.MotionType == MotionType.Static || !body.IsActive);

    void NotifyBoth(int kind, Collider trigger, Collider other)
    {
        Notify(trigger, kind, other);
        Notify(other, kind, trigger);
    }

    /// <summary>Calls the behaviours of the collider's object and, for a child collider, of its rigid body's object.</summary>
    void Notify(Collider self, int kind, Collider other)
    {
        var obj = self.SceneObject;
        NotifyObject(obj, kind, other);
        var owner = self.Owner;
        if (owner is not null && !owner.IsDestroyed && owner.SceneObject != obj) NotifyObject(owner.SceneObject, kind, other);
    }

    void NotifyObject(SceneObject obj, int kind, Collider other)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            // Checked before each component, because the callback just run may have destroyed or
            // deactivated the object.
            if (obj.IsDestroyed || obj.IsDestroying || !obj.ActiveInHierarchy) return;
            if (components[i] is not Behaviour b || (b.Flags & BehaviourCallbacks.Contacts) == 0) continue;
            if (!b.Awoken || !b.IsActiveAndEnabled) continue;
            switch (kind)
            {
                case TriggerEnter: b.OnTriggerEnter(other); break;
                case TriggerExit: b.OnTriggerExit(other); break;
                default: b.OnCollisionEnter(_collision); break;
            }
        }
    }
}

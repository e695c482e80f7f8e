/*
 * Turns touch and lift reports into one Pointer per finger for each Advance. Each finger owns a
 * one-button ButtonBank, so a tap shorter than a frame still yields a press and then a release.
 */
namespace Kaltmere.Platform;

internal sealed class TouchState
{
    private readonly List<Finger> _fingers = [];

    public void ReportTouch(int id, Vector2 position)
    {
        Finger? finger = Find(id);
        // Starting Shown at the first position keeps the landing itself from counting as movement.
        if (finger is null)
            _fingers.Add(finger = new Finger(id) { Shown = position });
        finger.Reported = position;
        finger.Contact.Report(0, down: true);
    }

    public void ReportLift(int id) => Find(id)?.Contact.Report(0, down: false);

    public void Advance(List<Pointer> pointers)
    {
        for (int i = 0; i < _fingers.Count; i++)
        {
            Finger finger = _fingers[i];
            ButtonBank contact = finger.Contact;
            contact.Advance();
            // A finger outlives its lift by the frame that shows the release. Touched and lifted
            // before one Advance, it is pressed in the first, released in the second and removed
            // here in the third.
            if (!contact.IsHeld(0) && !contact.WasReleased(0))
            {
                // The next finger slides into this index, so stepping back keeps it from being
                // skipped.
                _fingers.RemoveAt(i--);
                continue;
            }
            pointers.Add(
                new(
                    finger.Id,
                    finger.Reported,
                    finger.Reported - finger.Shown,
                    contact.IsHeld(0),
                    contact.WasPressed(0),
                    contact.WasReleased(0)
                )
            );
            finger.Shown = finger.Reported;
        }
    }

    private Finger? Find(int id)
    {
        foreach (Finger finger in _fingers)
            if (finger.Id == id)
                return finger;
        return null;
    }

    private sealed class Finger(int id)
    {
        public int Id => id;
        public ButtonBank Contact { get; } = new(1);
        public Vector2 Reported { get; set; }
        public Vector2 Shown { get; set; }
    }
}

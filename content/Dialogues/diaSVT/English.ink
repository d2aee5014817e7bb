INCLUDE CVFunctions.ink
VAR type = "Passive"

// Tavo's heart races away with him; in the song's lull the doctor talks him down.

=== Interlude
HoodieBoy: Doc, the room's spinning. Is the room spinning?
Veduz: The room's fine. Your heart's doing two hundred. Breathe out, slow.
HoodieBoy: <whisper>Out... slow...</whisper> Okay. It's catching up.
Veduz_happy: Good. Now keep time with it. One more run.
-> END

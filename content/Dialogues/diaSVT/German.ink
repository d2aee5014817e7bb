INCLUDE CVFunctions.ink
VAR type = "Passive"

// Tavos Herz läuft ihm davon; in der Pause des Lieds redet die Ärztin ihn runter.

=== Interlude
HoodieBoy: Frau Doktor, der Raum dreht sich. Dreht sich der Raum?
Veduz: Dem Raum geht's gut. Dein Herz macht zweihundert. Atme aus, ganz langsam.
HoodieBoy: <whisper>Aus... langsam...</whisper> Okay. Es kommt hinterher.
Veduz_happy: Gut. Jetzt halt seinen Takt. Noch eine Runde.
-> END

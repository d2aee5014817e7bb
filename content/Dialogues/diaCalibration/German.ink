INCLUDE CVFunctions.ink
VAR type = "Active"

=== Intro
Dode: Piep! Hallo! Ich bin Dode, der Herzmonitor. Dr. Zud hat seinen Rechner angelassen, also hab jetzt ich das Sagen.
Dode_happy: Vor deiner ersten Schicht stellen wir zwei Dinge ein: wie spät dein Bildschirm einen Schlag zeigt und wie spät dein Finger drückt.
Dode: Jede Maschine ist ein bisschen spät. Jeder Finger auch. Ich messe beides, damit spät gerecht ist.
-> END

=== TapSelected
Dode_happy: Ein Tipper! Sauber und ordentlich. Ich horche auf den Moment, in dem die Taste runtergeht.
-> END

=== SlamSelected
Dode_surprised: Ein Hauer! Sei bitte sanft zu Dr. Zuds Tastatur. Die letzte stottert er noch ab.
-> END

=== TapSelectedEnd
Dode: Zuerst deine Augen. Die Quadrate leuchten eins nach dem anderen auf, während ich piepe.
-> END

=== Visual
Dode: Jedes Quadrat soll <color=\#928DF7>genau</color> dann aufleuchten, wenn du seinen Piep hörst.
[DESKTOP] Dode: Kommt das Licht zu spät, drück die linke Pfeiltaste. Kommt es zu früh, die rechte.
[GAMEPAD] Dode: Kommt das Licht zu spät, drück nach links. Kommt es zu früh, nach rechts.
Dode_happy: Wenn Quadrate und Pieps übereinstimmen, drück, um weiterzumachen. Keine Eile, ich piepe gern.
-> END

=== VisualEnd
Dode_happy: Wunderbar. Deine Augen und Ohren sind jetzt Freunde.
-> END

=== Input
Dode: Jetzt dein Finger. Ich piepe acht Mal, immer wieder. Drück beim <color=\#928DF7>siebten</color> Piep. Nur beim siebten.
Dode: Das ist übrigens schon das ganze Spiel. Beim siebten Schlag brauchen die Herzen eine helfende Hand.
Dode_happy: Zehnmal drücken, und versuch nicht, schlau zu sein: drück, wenn es sich richtig anfühlt, nicht wenn du glaubst, dass ich es will.
-> END

=== Consistent
Dode_happy: Gleichmäßig wie ein Metronom! Ich hab mir gemerkt, wie du drückst, damit das Spiel dich fair bewertet.
Dode: Dr. Zud wartet unten. Ab mit dir!
-> END

=== ConsistentS
Dode_happy: Wow. Zehnmal gedrückt, ein einziger Herzschlag. Bist du sicher, dass du nicht auch eine Maschine bist?
Dode: Ist gespeichert. Dr. Zud wartet unten. Ab mit dir!
-> END

=== Inconsistent1
Dode_sad: Hmm, die Drücker lagen ganz schön verstreut. Keine Sorge, beim ersten Mal ist das oft so.
Dode: Hör auf den siebten Piep und lass deinen Finger einfach darauf fallen. Noch ein Versuch.
-> END

=== Inconsistent3
Dode: Noch etwas wackelig. Macht nichts: Ich nehme die üblichen Werte. Neu kalibrieren kannst du jederzeit in den Einstellungen.
Dode_happy: Dr. Zud wartet unten. Ab mit dir!
-> END

=== Start
Dode: Drück die Leertaste, wenn du den Piep hörst.
-> END

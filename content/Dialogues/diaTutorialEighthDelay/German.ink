INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Veduz: Guten Abend, Frischling. Der alte Meister verbeugt sich ein wenig zu spät, und sein Herz auch.
-> END

=== OnMusic
Veduz: Seine Antwort kommt spät. Von „Get“ bis „Set“ sind es anderthalb Schläge, und genauso lang ist der Abstand nach dem Klatschen.
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Veduz_happy: Genau auf die späte Antwort. Dafür würde er sich verbeugen.
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Veduz_happy: Das ist es. Spät, aber pünktlich.
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: Zwei.
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: Drei. Geduld ist auch ein Rhythmus.
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: Vier.
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: Fünf. Noch eine Verbeugung.
-> END

=== FirstMiss
~ setDialogueType("Passive")
Veduz: Zu früh oder zu spät. Hör jetzt auf die Schreibmaschine: tack, tack, tack, und drück beim dritten.
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Veduz: Die Antwort kam und ging. Sie ist spät, nicht verloren. Wir zählen noch einmal ein.
-> END

=== FirstMissAfterMissCompletely
~ setDialogueType("Passive")
Veduz: Gedrückt! Jetzt hör auf die Schreibmaschine: tack, tack, tack, und drück beim dritten.
-> END

=== Interlude1
Veduz: Sechs. Es hat ein paar Versuche gebraucht, und dafür sind Versuche da. Der Meister wartet.
-> END

=== Interlude1Perfect
Veduz_happy: Sechs, und nicht einmal zu früh. Geh, er wartet. Geduldig, natürlich.
-> END

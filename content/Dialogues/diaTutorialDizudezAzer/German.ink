INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Zud: Frischling! Herr Halveks Herz swingt. Lang, kurz, lang, kurz, wie ein Tanz. Ich tanze übrigens auch.
-> END

=== OnMusic
Zud: Die Schläge lehnen sich: jedes Paar lang, dann kurz. Wehr dich nicht; zähl die Zahlen und drück auf sieben.
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Zud_happy: Geswingt und getroffen! Noch zwei.
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Zud_happy: Das ist der Swing. Noch zwei.
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: Zwei. Noch einer.
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Zud: Die Sieben ist vorbeigezogen. Im Swing kommt sie etwas später: folge den Zahlen bis sieben.
-> END

=== Interlude1
Zud: Drei! Jetzt beginnt der Puls einen Schlag später. Er lehnt sich immer noch, und sieben bleibt sieben.
-> END

=== Interlude2
Zud: Noch drei! Ein, zwei Stolperer, aber jeder Tänzer tritt mal auf einen Zeh. Die Halveks warten.
-> END

=== Interlude2NoMisses
Zud_happy: Auf keinen einzigen Zeh getreten! Los, die Halveks halten dir einen Tanz frei.
-> END

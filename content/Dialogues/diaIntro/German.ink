INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "die Leertaste"

=== part1
Zud: Schon wieder Nachtschicht. Nur ich, die Monitore und eine sehr lange Liste.
Farmer: Entschuldigung... Herr Doktor? Mein Herz setzt immer wieder aus.
Zud_happy: Setzt aus? Herzen sollen den Takt halten, nicht Himmel und Hölle spielen.
Farmer: Das fing an, als das Krankenhaus die neue Musikanlage bekommen hat.
Zud: Verstehe. Setzen Sie sich. Wir hören mal rein.
~ runLevelMethod("ShowBasement")
-> END

=== part2ish
Zud: Und jetzt kommst du ins Spiel, Frischling. Ja, du. Du hast genau eine Taste: {P1ControlName}.
~ runLevelMethod("PlayTutorialMusic")
Zud: Sein Herz schlägt mit der Musik, immer sieben Schläge am Stück.
~ runLevelMethod("ShowArm")
Zud: Du bedienst den Defibrillator. Drück auf den <bold>siebten</bold> Schlag, keinen Augenblick früher.
~ runLevelMethod("CreateRow")
Zud_happy: Zähl mit der Schwester mit. Eins bis sechs, dann drücken. Ganz einfach.
-> END

=== tutorial1Perfect
~ setDialogueType("Passive")
Zud_happy: Genau auf den siebten! Noch mal.
-> END

=== tutorial1Miss
~ setDialogueType("Passive")
Zud: Knapp daneben, aber Herzen sind pingelig. Zähl mit: eins bis sechs... und auf sieben drücken.
-> END

=== tutorial1NoInput
~ setDialogueType("Passive")
Zud: Das war gerade der siebte Schlag. Drück {P1ControlName}, wenn er wieder dran ist.
-> END

=== EveryBeat
~ setDialogueType("Passive")
Zud_surprised: Halt, halt! Nur auf den siebten. Das ist ein Herz, kein Schlagzeugsolo.
-> END

=== tutorial2
~ setDialogueType("Passive")
Zud: Gut. Weiterzählen, bis sieben, und drücken.
-> END

=== tutorial3
~ setDialogueType("Passive")
Farmer: Oh! Ich spür's. Schon viel ruhiger.
-> END

=== tutorial4
~ setDialogueType("Passive")
Zud_happy: Noch einmal, dann hör ich auf, für dich zu zählen.
-> END

=== tutorial5
~ setDialogueType("Passive")
Zud: Jetzt allein. Die Schwester macht Kaffeepause.
-> END

=== part2
Zud_happy: Gut gemacht. Er summt schon wieder vor sich hin.
Farmer: Danke, Herr Doktor. Und danke, wer auch immer da gedrückt hat.
Zud: Den Flur runter liegt ein Samurai, dessen Herz im doppelten Tempo schlägt. Mal sehen, wie du mit ihm klarkommst.
-> END

=== part1_EXPO
-> part1

=== part2ish_EXPO
-> part2ish

=== part2_EXPO
-> part2

INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "die Leertaste"
VAR P2ControlName = "die rechte Hälfte der Tastatur"
VAR AnyControlName = "eine beliebige Taste"
VAR TopStripColor = "#7FB8E8"
VAR BottomStripColor = "#E88FC4"

=== expoTwoPlayer0
Zud_happy: Hallo, lieber Besuch! Ich bin Dr. Zud, und auf dieser Station läuft alles im Takt.
Zud: Hier brauchst du nur eine Taste: {P1ControlName}. Versprochen.
-> END

=== expoTwoPlayer0NoInput
~ setDialogueType("Passive")
Zud: Na los, drück {AnyControlName}. Das macht jeder. Es fühlt sich herrlich an.
-> END

=== expoTwoPlayer1
Zud: Hier ist ein Patient. Sein Herz schlägt siebenmal, und beim siebten braucht es eine helfende Hand.
Zud: Wenn der siebte Schlag kommt, drück {P1ControlName}. Genau drauf.
CorvelleNurse: Ich zähle für dich. Hör einfach zu.
-> END

=== expoTwoPlayer01Nurse
~ setDialogueType("Passive")
CorvelleNurse: Eins, zwei, drei, vier, fünf, sechs... drücken!
-> END

=== expoTwoPlayer1Perfect
~ setDialogueType("Passive")
Zud_happy: Punktlandung! Sicher, dass du nicht schon mal hier gearbeitet hast? Noch mal!
-> END

=== expoTwoPlayer1Miss
~ setDialogueType("Passive")
Zud: Fast! Warte auf den siebten Schlag. Die Schwester zählt eins bis sechs, du drückst auf sieben.
-> END

=== expoTwoPlayer1NoInput
~ setDialogueType("Passive")
Zud: Da ging der siebte Schlag vorbei. Drück {P1ControlName}, wenn er wieder dran ist.
-> END

=== expoTwoPlayer2
~ setDialogueType("Passive")
Zud: Gut! Gleich noch mal. Sieben, und drücken.
-> END

=== expoTwoPlayer3
~ setDialogueType("Passive")
Zud_happy: Schön! Das Schild oben sagt dir, ob du zu früh oder zu spät warst.
-> END

=== expoTwoPlayer4
~ setDialogueType("Passive")
Zud: Prima. Die Schwester hört gleich auf zu zählen. Behalt den Takt im Kopf.
-> END

=== expoTwoPlayer5
~ setDialogueType("Passive")
Zud_happy: Ganz allein! Er tickt wie ein Uhrwerk. Suchen wir dir einen echten Patienten.
-> END

=== expoTwoPlayerEveryBeat
~ setDialogueType("Passive")
Zud_surprised: Nicht so wild mit der Tastatur! Nicht jeder Schlag. Nur der siebte.
-> END

=== expoTwoPlayerEveryBeat2
~ setDialogueType("Passive")
Zud_angry: Das ist ein Herz, kein Hau-den-Maulwurf. Einmal drücken, auf den siebten. Du schaffst das.
-> END

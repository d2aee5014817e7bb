INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "den Bildschirm"
VAR P2ControlName = "den Bildschirm"
VAR AnyControlName = "den Bildschirm"
VAR TopStripColor = "#7FB8E8"
VAR BottomStripColor = "#E88FC4"

=== expoTwoPlayer0
Zud_happy: Ah, der Neuzugang! Willkommen auf der Station. Ich bin Dr. Zud.
Zud: Du brauchst nur einen Finger: Tipp auf {P1ControlName}, egal wo.
-> END

=== expoTwoPlayer0NoInput
~ setDialogueType("Passive")
Zud: Noch da? Tipp auf {AnyControlName}, um weiterzumachen.
-> END

=== expoTwoPlayer1
Zud: Hier ist ein Patient. Sein Herz schlägt siebenmal, und beim siebten braucht es eine helfende Hand.
Zud: Wenn der siebte Schlag kommt, tipp auf {P1ControlName}. Genau drauf.
CorvelleNurse: Ich zähle für dich. Hör einfach zu.
-> END

=== expoTwoPlayer01Nurse
~ setDialogueType("Passive")
CorvelleNurse: Eins, zwei, drei, vier, fünf, sechs... tippen!
-> END

=== expoTwoPlayer1Perfect
~ setDialogueType("Passive")
Zud_happy: Punktlandung! Du hast das richtige Händchen. Noch mal!
-> END

=== expoTwoPlayer1Miss
~ setDialogueType("Passive")
Zud: Fast! Warte auf den siebten Schlag. Die Schwester zählt eins bis sechs, du tippst auf sieben.
-> END

=== expoTwoPlayer1NoInput
~ setDialogueType("Passive")
Zud: Da ging der siebte Schlag vorbei. Tipp auf {P1ControlName}, wenn er wieder dran ist.
-> END

=== expoTwoPlayer2
~ setDialogueType("Passive")
Zud: Gut! Gleich noch mal. Sieben, und tippen.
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
Zud_surprised: Immer langsam, Tiger! Nicht jeder Schlag. Nur der siebte.
-> END

=== expoTwoPlayerEveryBeat2
~ setDialogueType("Passive")
Zud_angry: Das ist ein Herz, kein Handyspiel. Einmal tippen, auf den siebten. Du schaffst das.
-> END

INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "die Leertaste"
VAR P2ControlName = "die rechte Hälfte der Tastatur"
VAR AnyControlName = "eine beliebige Taste"
VAR TopStripColor = "#7FB8E8"
VAR BottomStripColor = "#E88FC4"

=== expoTwoPlayer0
Zud_happy: Ah, der Neuzugang! Willkommen auf der Station. Ich bin Dr. Zud.
Zud: Die Herzen unserer Patienten haben vergessen, wie man den Takt hält. Du hilfst ihnen, mit einer einzigen Taste.
-> END

=== expoTwoPlayer0NoInput
~ setDialogueType("Passive")
Zud: Noch da? Drück {AnyControlName}, um weiterzumachen. Sie beißt nicht. Meistens.
-> END

=== expoTwoPlayer1
Zud: Da kommt unser erster Patient. Hör auf sein Herz: Es schlägt siebenmal, und beim siebten braucht es einen Schubs.
[1P] Zud: Wenn der siebte Schlag kommt, drück {P1ControlName}. Nicht davor, nicht danach. Genau drauf.
[2P] Zud: Ihr zwei teilt euch diese Reihe. Wer <color={TopStripColor}>oben</color> spielt, fängt an: Drück auf den siebten Schlag.
CorvelleNurse: Ich zähle laut für dich mit. Eins, zwei, drei... du wirst sehen.
-> END

=== expoTwoPlayer01Nurse
~ setDialogueType("Passive")
CorvelleNurse: Eins, zwei, drei, vier, fünf, sechs... und drücken!
-> END

=== expoTwoPlayer1Perfect
~ setDialogueType("Passive")
Zud_happy: Genau auf den siebten! Du bist ein Naturtalent. Noch mal!
-> END

=== expoTwoPlayer1Miss
~ setDialogueType("Passive")
Zud: Knapp! Das Herz will den Druck <bold>auf</bold> dem siebten Schlag. Zähl mit der Schwester: eins bis sechs, dann drücken.
-> END

=== expoTwoPlayer1NoInput
~ setDialogueType("Passive")
Zud: Da ist der siebte Schlag vorbeigesegelt. Drück {P1ControlName}, wenn er wieder vorbeikommt.
-> END

=== expoTwoPlayer2
~ setDialogueType("Passive")
Zud: Gut. Der Puls läuft die Reihe entlang, und der siebte Schlag gehört dir. Noch einmal.
-> END

=== expoTwoPlayer3
~ setDialogueType("Passive")
[1P] Zud_happy: Na bitte! Ob zu früh oder zu spät, verrät dir das Schild da oben. Weiter so.
[2P] Zud_happy: Und jetzt du da <color={BottomStripColor}>unten</color>: Die Reihe gehört dir. Gleiche Regel, der siebte Schlag.
-> END

=== expoTwoPlayer4
~ setDialogueType("Passive")
Zud: Schön. Die Schwester hört gleich auf zu zählen, also fang an, im Kopf mitzuzählen.
-> END

=== expoTwoPlayer5
~ setDialogueType("Passive")
Zud_happy: Ganz allein! Er tickt wie ein Uhrwerk. Ich glaube, du bist bereit für eine echte Station.
-> END

=== expoTwoPlayerEveryBeat
~ setDialogueType("Passive")
Zud_surprised: Halt, halt! Nicht auf jeden Schlag! Nur auf den siebten. Das ist ein Herz, kein Schlagzeug.
-> END

=== expoTwoPlayerEveryBeat2
~ setDialogueType("Passive")
Zud_angry: Schon wieder ein Schlagzeugsolo? Einmal drücken. Auf den siebten. Ich glaub an dich. Meistens.
-> END

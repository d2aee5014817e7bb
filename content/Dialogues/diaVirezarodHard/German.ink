INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Interlude
SamuraiBoss_angry: Heute Nacht bin nicht ich es, der den Takt hält.
Samurai: Meister? Deine Stimme... das ist nicht deine.
-> END

=== InterludeAlt
SamuraiBoss: Fünfmal bist du zurückgekommen. Das Ding in mir hat angefangen, dich zu zählen.
Zud: Toll. Jetzt führt das Virus Buch.
-> END

=== Interlude2
SamuraiBoss: <static>Jetzt ist es im Code. Es ist in allem.</static>
Zud: Dann folgen wir ihm hinein. Zähl weiter bis sieben.
-> END

=== Interlude3
SamuraiBoss_angry: <shout>RAUS AUS MEINEM KOPF!</shout>
Samurai: Halt durch, Meister. Noch ein Kampf.
-> END

=== Perfect
SamuraiBoss: Kein einziger Schlag verfehlt. Es kann sich nirgends mehr verstecken.
Samurai: Schlaf jetzt, Meister. Wir halten den Takt.
-> END

=== GameOver0
SamuraiBoss: Die Nacht ist lang, Praktikant. Fang noch einmal an.
-> END

=== GameOver1
SamuraiBoss: <static>Sieben. Du hast die Sieben vergessen.</static>
-> END

=== GameOverClose
SamuraiBoss: So nah. Fast hätte es mich losgelassen.
Samurai: Noch einmal, Praktikant. Bitte.
-> END

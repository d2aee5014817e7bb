INCLUDE CVFunctions.ink
VAR type = "Passive"

=== virezarod1
SamuraiBoss: Vierzig Jahre habe ich nicht geschlafen. Vierzig Jahre habe ich den Takt gehalten.
Samurai: Meister, der Assistenzarzt will nur Ihr Herz beruhigen.
SamuraiBoss_angry: Dann soll er mithalten!
-> END

=== virezarod2
SamuraiBoss: Du siehst es auch, Assistenzarzt. Den Code unter dem Garten.
Zud: Das ist... kein Symptom, für das ich einen Namen habe.
-> END

=== virezarod3
SamuraiBoss: Er zählt für mich, wenn ich es nicht kann. Er lässt mich nicht ruhen.
Samurai: Dann zählen wir für Sie, Meister.
-> END

=== virezarod4
SamuraiBoss_angry: <shout>GENUG!</shout>
-> END

=== GameOver_WithDeaths_1
SamuraiBoss: Zu langsam. Ein Herz wartet nicht auf den, der zögert.
-> END

=== GameOver_WithDeaths_2
SamuraiBoss: Wieder wankst du. Zähl, Assistenzarzt. Zähl!
-> END

=== GameOver_WithDeaths_3
Samurai: Atme mit ihm, nicht gegen ihn. Sieben, und zuschlagen.
-> END

=== GameOver_WithDeaths_4
SamuraiBoss: Ich habe vierzig Winter überdauert. Dich überdaure ich auch.
-> END

=== GameOver_WithDeaths_5
Zud: Fünf Versuche. Das macht ihm viel zu viel Spaß.
SamuraiBoss_happy: Allerdings.
-> END

=== GameOver_WithDeaths_10
SamuraiBoss: Zehnmal. Stur. Das war ich auch einmal.
-> END

=== GameOver_WithDeaths_12
Samurai: Meister, Sie könnten ihn gewinnen lassen. Nur ein einziges Mal.
SamuraiBoss: Nein.
-> END

=== GameOver_WithDeaths_Max_Random_1
SamuraiBoss: Schlaf ist für die Undisziplinierten. Steh auf.
-> END

=== GameOver_WithDeaths_Max_Random_2
SamuraiBoss: Die Blüte fällt. Der Assistenzarzt fällt. Noch einmal.
-> END

INCLUDE CVFunctions.ink
VAR type = "Passive"

// Veduz, aufgenommen auf ihrer eigenen Station: was im Level gesagt wird und nach jedem Game Over.

=== Reckoning_Intro
Zud: Leg dich hin, Veduz. Ärztliche Anweisung. Ausnahmsweise meine.
Veduz: Ich kenne jedes Herz auf dieser Station am Schlag. Nur dieses nicht.
Zud: Dann hören wir zusammen hin. Der Frischling hat den Knopf.
-> END

=== Reckoning_Middle
Veduz: Ich war zu Hause, weißt du. Stand vor der Tür, den Schlüssel in der Hand.
Veduz: Im Flur brannte Licht. Niemand hat gewartet. Also bin ich zurückgekommen.
Zud: Und alle haben dich zurückkommen sehen. Jede Nacht.
Veduz: Sollen sie schauen. Heute Nacht höre ich zu.
-> END

=== Reckoning_Hand
Veduz_surprised: Das ist meine Hand. Ich kann meinen eigenen Takt halten.
Zud_happy: Dann halt ihn. Wir zählen mit.
-> END

=== Reckoning_Heart
Veduz: ...Da ist es. Leiser, als ich dachte.
Zud_happy: Es war die ganze Zeit da. Du hattest nur Dienst.
-> END

=== GameOver_WithDeaths_1
Veduz: Schau mich nicht so an. Noch mal.
Zud: Die starren nur, die urteilen nicht. Zähl mit ihr, Frischling.
-> END

=== GameOver_WithDeaths_2
Zud: Bei all den Augen hört man ihr Herz nicht. Hör lieber auf das Wiegenlied.
-> END

=== GameOver_WithDeaths_3
Veduz: Ich habe hundert Patienten gesagt, sie sollen es noch mal versuchen. Jetzt ich.
-> END

=== GameOver_WithDeaths_4
Zud: Atme. Sieben Schläge. Das hat sie mir beigebracht.
-> END

=== GameOver_WithDeaths_5
Veduz_sad: Vielleicht ist dieses Herz einfach müde.
Zud: Auch müde Herzen halten den Takt. Noch einmal.
-> END

=== GameOver_WithDeaths_6
Veduz: Ich steh nicht auf, bevor ich es höre. Du auch nicht, Frischling.
-> END

=== GameOver_WithDeaths_Max
Zud: So lange es dauert. Die Nachtschicht ist lang.
-> END

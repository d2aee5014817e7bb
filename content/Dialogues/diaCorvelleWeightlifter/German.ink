INCLUDE CVFunctions.ink
VAR type = "Active"

=== level0
Zud_explaining: Willkommen zum Nachtschicht-Pokal! Eine Stange, zwei Heber. Jeder drückt, um sein Ende zu heben.
Zud: Bleibt im gleichen Takt. Eilt ein Ende voraus, kippt die Stange und die Kampfrichter werten ungültig.
-> END

=== level0_0
BrewinBarista: Ich halte den Kaffee. Ihr zwei haltet die Stange.
-> END

=== level1
BrewinBarista: Jetzt zwanzig links. Spieler 2, dein Ende ist schwerer und steigt langsamer. Drück etwas öfter.
-> END

=== level2
Samurai: Zwei Scheiben jeder. Schlagt zusammen, wie zwei Klingen auf einem Schlag.
-> END

=== level2_0
Zud: Tipp aus dem Pausenraum: Die linke Taste schaltet ein Metronom ein. Es klickt die Scheiben jedes Spielers über einen Takt.
-> END

=== level3
Athlete: Dreißig gegen zwanzig. Zählt eure eigenen Klicks, nicht die des anderen.
-> END

=== level4
BrewinBarista: Diesmal andersherum. Das rechte Ende ist schwerer. Lasst es nicht zurückfallen.
-> END

=== level5
Zud_explaining: Drei und drei. Die Stange ist schwerer, die Schwerkraft zieht stärker. Schnelle, gleichmäßige Drücke gewinnen.
-> END

=== level6
Samurai: Drei gegen vier. Die Rhythmen treffen sich erst am Ende des Takts. Vertraut eurem.
-> END

=== level7
Athlete: Vierzig pro Seite, und das Metronom wird langsamer. Mehr Gewicht, mehr Geduld.
-> END

=== level8
BrewinBarista: Vierzig und fünfzig. Ich habe Visiten mit weniger Spannung erlebt.
-> END

=== level9
Zud_sighing: Fünfzig jeder. Mein eigener Rekord begann hier, vor zwanzig Jahren. Bitte brecht ihn nicht.
-> END

=== level10
Samurai: Fünfzig gegen sechzig. Beim Drücken ausatmen.
-> END

=== level11
Zud: Sechzig Kilo pro Seite. Das ist der letzte Versuch der Kampagne. Alles, was ihr habt, zusammen.
-> END

=== level11_0
Athlete: Was auch passiert, es war eine gute Nacht.
-> END

=== level0complete
Zud_happy: Ein sauberer Versuch! Die nächste Stufe ist offen.
-> END

=== level5complete
BrewinBarista: Die halbe Kampagne. Im Café laufen schon die Wetten.
-> END

=== level11complete
Zud_surprised: Die ganze Kampagne! Schaut, wo euch das auf der Tafel hinstellt. Und dann gibt es noch die endlose Runde...
-> END

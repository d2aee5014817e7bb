INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Tutorial0
Veduz: Herr und Frau Halvek gehen heute Abend aus, und ihre Herzen kommen mit.
Veduz: Erst seine Reihe: Zähl wie immer bis sieben und drück auf die Sieben.
~ wait(22)
-> END

=== Tutorial1
Veduz: Jetzt ihre. „Get, Set“ gibt dir den Abstand: Sie klatscht, und du drückst einen Abstand später.
~ wait(18)
Veduz: Und jetzt beide zugleich. Seine Sieben, dann ihre Antwort. Lass keine los.
~ wait(20)
Veduz_happy: Wunderbar. Fünfzig Jahre verheiratet, und sie halten immer noch gemeinsam den Takt. Los geht's.
-> END

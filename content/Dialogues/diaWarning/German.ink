INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Slam
Dode: Piep! Eine Sache noch vor deiner Schicht, Doktor.
Dode_surprised: Manche Ärzte hauen auf die Taste, als schulde sie ihnen Geld.
Dode: Hauen ist langsam. Die Hand geht spät los, landet spät, und der Schlag ist längst vorbei.
-> END

=== Tap
Dode_happy: Tipp sie lieber an: leicht und schnell, genau auf den siebten Schlag.
Dode: Los, tipp irgendeine Taste an. Ich zeig dir, dass ich's gehört habe.
Dode_happy: Sanfte Hände, ruhige Herzen. Ab auf die Station!
-> END

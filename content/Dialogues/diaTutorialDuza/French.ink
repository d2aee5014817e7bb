INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Zud_explaining: Le cœur de Tavo bat comme ses chansons : à peu près. Ne te laisse pas avoir.
HoodieBoy: Ça s'appelle le groove, Zud.
Zud: D'abord un droit. Sept battements, et tu appuies sur le septième.
-> END

=== Swing
Zud_explaining: Maintenant, les battements boitent. Long, court, long, court.
Zud: Le septième tombe toujours au même endroit. Compte-le ; ne lui cours pas après.
HoodieBoy: Comme une araignée au bout de son fil. Tu vois ? Ça balance.
-> END

=== Faster
Zud: Deux par mesure maintenant, et deux fois plus vite. Même règle.
HoodieBoy_surprised: ...Bon, celle-là, c'est une plus grosse araignée.
-> END

=== End
HoodieBoy_happy: T'as du groove. Le dis pas à Zud.
Zud: Je t'entends, Tavo.
-> END

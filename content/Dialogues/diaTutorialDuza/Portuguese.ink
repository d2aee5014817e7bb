INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Zud_explaining: O coração do Tavo marca o tempo como as músicas dele: solto. Não se deixe enganar.
HoodieBoy: Isso se chama suingue, Zud.
Zud: Primeiro um reto. Sete batidas, e você aperta na sétima.
-> END

=== Swing
Zud_explaining: Agora as batidas mancam. Longa, curta, longa, curta.
Zud: A sétima continua caindo no mesmo lugar. Conte; não corra atrás dela.
HoodieBoy: Igual a uma aranha no fio. Viu? Balançando.
-> END

=== Faster
Zud: Agora duas por compasso, e duas vezes mais rápido. Mesma regra.
HoodieBoy_surprised: ...Tá, essa aranha é maior.
-> END

=== End
HoodieBoy_happy: Você tem suingue. Não conta pro Zud.
Zud: Estou ouvindo, Tavo.
-> END

;; The narrator: who speaks, how fast, and how to say the words that the dictionary lacks.
(voice_cmu_us_slt_arctic_hts)
(set! hts_engine_params (append hts_engine_params '(("-r" 0.88))))
(lex.add.entry '("pebblo" nil (((p eh b) 1) ((l ow) 0))))
(lex.add.entry '("pebblo's" nil (((p eh b) 1) ((l ow z) 0))))
(lex.add.entry '("ember" nil (((eh m) 1) ((b er) 0))))
